using System.Numerics;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Game.Scenes.People;

/// <summary>
/// Keeps a figure's body capsule on the body as it is posed: from the feet up to just below the
/// neck, over the pelvis and the shoulders, so that a walking, running, crouching or sitting figure
/// is struck where it is drawn. Once a death reaction reshapes the capsule, the capsule is left to it.
/// Runs after every frame's updates, once the animation has posed the figure.
/// </summary>
public sealed class BodyHitbox : Component
{
    /// <summary>Radius of the capsule around the upright body, in metres.</summary>
    public float radius = 0.27f;

    /// <summary>How far below the neck the capsule stops, so that the head's own collider meets a head shot.</summary>
    public float neckGap = 0.02f;

    private CapsuleCollider? body;
    private Transform? hips;
    private Transform? head;
    private float fittedRadius = -1f;

    /// <summary>Fits the capsule to the figure's pose now; any phase after the pose was applied.</summary>
    public void Fit()
    {
        if (body is null || hips is null || head is null)
        {
            return;
        }

        // A death reaction that shrank the capsule owns its shape from then on.
        if (fittedRadius >= 0f && body.Radius != fittedRadius)
        {
            return;
        }

        var pelvis = Transform.InverseTransformPoint(hips.Position);
        var neck = Transform.InverseTransformPoint(head.Position);
        var top = MathF.Max(neck.Y - neckGap, radius * 2f);
        var lean = new Vector2(neck.X - pelvis.X, neck.Z - pelvis.Z);
        body.Center = new Vector3((pelvis.X + neck.X) * 0.5f, top * 0.5f, (pelvis.Z + neck.Z) * 0.5f);
        body.Height = top;
        body.Radius = radius + (lean.Length() * 0.5f);
        fittedRadius = body.Radius;
    }

    /// <summary>When first run: finds the capsule and the figure's hips and head, and fits at once.</summary>
    protected override void OnFirstRun()
    {
        body = GetComponent<CapsuleCollider>();
        var rig = GetComponent<AnimationStateController>()?.Rig;
        hips = rig?[HumanoidBone.Hips];
        head = rig?[HumanoidBone.Head];
        Fit();
    }

    /// <summary>After the frame's updates: follows the pose the animation gave the figure this frame.</summary>
    protected override void OnLateUpdate() => Fit();
}
