using System.Numerics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Bench.Engine;

/// <summary>Turns its object a little every frame, as most scene components touch a transform each update.</summary>
internal sealed class Spinner : Component
{
    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Time.Delta);
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * turn);
    }
}
