namespace SlapDuel.Logic.Tournament;

/// <summary>Creates arena scenery from its templates; implemented on the engine by the scene.</summary>
public interface IFieldSpawner
{
    /// <summary>A copy of the arena template <paramref name="templateName"/>, made without a parent, keeping the template's position and rotation.</summary>
    ISpawnedField Spawn(string templateName);
}
