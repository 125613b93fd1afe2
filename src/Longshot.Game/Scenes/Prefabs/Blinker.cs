using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.Timing;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>Switches a drawer between a lit and an unlit material in a steady rhythm (light bars, a bomb's lamp). Runs every frame.</summary>
public sealed class Blinker : Component
{
    /// <summary>The drawer whose material changes; the one on the same object when not set.</summary>
    public MeshDrawer? Drawer { get; set; }

    /// <summary>Material while lit.</summary>
    public SurfaceMaterial? On { get; set; }

    /// <summary>Material while dark.</summary>
    public SurfaceMaterial? Off { get; set; }

    /// <summary>Seconds of one on-and-off cycle.</summary>
    public float Period { get; set; } = 0.5f;

    /// <summary>Fraction of the period by which this blinker is late (0.5 alternates with a partner).</summary>
    public float Phase { get; set; }

    /// <summary>Optional light that shines while lit.</summary>
    public PointLight? Light { get; set; }

    /// <summary>Every frame: picks the material for the current point of the cycle.</summary>
    protected override void OnUpdate()
    {
        var drawer = Drawer ?? GetComponent<MeshDrawer>();
        if (drawer is null || Period <= 0f)
        {
            return;
        }
        var x = (Time.GameTime / Period + Phase) % 1f;
        var lit = x < 0.5f;
        drawer.Material = lit ? On : Off;
        if (Light is not null)
        {
            Light.Enabled = lit;
        }
    }
}
