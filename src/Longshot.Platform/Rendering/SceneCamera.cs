using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Platform.Rendering;

/// <summary>
/// A viewpoint the renderer draws from: along the object's +Z with its +Y up. The main camera
/// draws to the screen; a camera with a <see cref="Target"/> draws into that picture first.
/// </summary>
public sealed class SceneCamera : Component
{
    [ThreadStatic]
    static List<SceneCamera>? scratch;

    /// <summary>The field of view in degrees that draw distances are given for (see <see cref="MeshDrawer.DrawDistance"/>).</summary>
    public const float UsualFieldOfView = 60f;

    /// <summary>Vertical field of view in degrees (clamped 1..170 when drawn).</summary>
    public float FieldOfView { get; set; } = UsualFieldOfView;

    /// <summary>Near clipping distance in metres.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clipping distance in metres.</summary>
    public float Far { get; set; } = 1200f;

    /// <summary>True for the camera that draws the screen.</summary>
    public bool IsMain { get; set; }

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Cameras draw in ascending depth; ties keep creation order.</summary>
    public int Depth { get; set; }

    /// <summary>
    /// The part of the screen, in fractions of its width and height from the top left, where this
    /// camera's picture can be seen, when the interface covers the rest with something opaque (the
    /// scope's black surround); null when all of it shows. The renderer shades no pixel outside it.
    /// </summary>
    public ScreenRect? ShownPart { get; set; }

    /// <summary>
    /// The active main camera of the current engine (the one of greatest depth when several), else the first
    /// active camera without a target; null when none. Any phase.
    /// </summary>
    public static SceneCamera? Main
    {
        get
        {
            if (!Engine.HasCurrent)
            {
                return null;
            }
            var all = scratch ??= [];
            Engine.Current.Objects.CollectActive(all);
            var main = FindMain(all);
            all.Clear();
            return main;
        }
    }

    /// <summary>The main camera among the given cameras, as <see cref="Main"/> picks it: the deepest main camera wins.</summary>
    public static SceneCamera? FindMain(List<SceneCamera> cameras)
    {
        SceneCamera? main = null;
        SceneCamera? fallback = null;
        foreach (var c in cameras)
        {
            if (c.Target is not null)
            {
                continue;
            }
            if (c.IsMain && (main is null || c.Depth > main.Depth))
            {
                main = c;
            }
            fallback ??= c;
        }
        return main ?? fallback;
    }

    /// <summary>The view matrix (world to camera, left-handed, looking along +Z).</summary>
    public Matrix4x4 ViewMatrix()
    {
        var t = Transform;
        return Matrix4x4.CreateLookToLeftHanded(t.Position, t.Forward, t.Up);
    }
}
