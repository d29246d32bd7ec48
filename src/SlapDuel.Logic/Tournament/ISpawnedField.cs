namespace SlapDuel.Logic.Tournament;

/// <summary>One placed arena.</summary>
public interface ISpawnedField
{
    /// <summary>Removes the arena's objects from the scene.</summary>
    void Destroy();
}
