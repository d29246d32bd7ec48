using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Scene;

/// <summary>One placed arena, removed at the end of the frame in which it is destroyed.</summary>
public sealed class SpawnedField : ISpawnedField
{
    public SpawnedField(SceneObject root)
    {
        Root = root;
    }

    public SceneObject Root { get; }

    public void Destroy() => Root.Destroy();
}
