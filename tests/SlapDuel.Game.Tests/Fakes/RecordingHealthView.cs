/*
 * Keeps the last name, health and fill it was sent; SetHPCount tells a repeated update from none.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingHealthView : IHealthView
{
    private readonly CallLog? log;
    private readonly string who;

    public RecordingHealthView(CallLog? log = null, string who = "health")
    {
        this.log = log;
        this.who = who;
    }

    public string? Name { get; private set; }

    public int Hp { get; private set; }

    public float Fill { get; private set; }

    public int SetHPCount { get; private set; }

    /// <summary>
    /// Not logged, unlike SetHP, so a name change does not show up in checks of call order.
    /// </summary>
    public void SetName(string name) => Name = name;

    public void SetHP(int hp, float fill)
    {
        Hp = hp;
        Fill = fill;
        SetHPCount++;
        log?.Add($"{who}.SetHP({hp}, {fill})");
    }
}
