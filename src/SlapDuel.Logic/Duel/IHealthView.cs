namespace SlapDuel.Logic.Duel;

/// <summary>A fighter's name, health number and health bar.</summary>
public interface IHealthView
{
    void SetName(string name);

    /// <summary>Shows <paramref name="hp"/> and fills the bar to <paramref name="fill"/> (0 empty, 1 full).</summary>
    void SetHP(int hp, float fill);
}
