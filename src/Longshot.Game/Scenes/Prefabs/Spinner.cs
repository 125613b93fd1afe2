using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>Turns its object about a local axis at a steady rate (rotors, fans). Runs every frame.</summary>
public sealed class Spinner : Component
{
    /// <summary>The local axis of the turn.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per second of game time.</summary>
    public float DegreesPerSecond { get; set; } = 720f;

    /// <summary>Every frame: turns by the rate times the frame's game time.</summary>
    protected override void OnUpdate()
    {
        var angle = DegreesPerSecond * Time.Delta * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle);
    }
}
