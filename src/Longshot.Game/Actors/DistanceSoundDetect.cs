using System.Globalization;
using System.Numerics;
using Longshot.Platform.Audio;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Actors;

/// <summary>
/// Makes a sound louder as the camera comes nearer, in four steps, and shows the distance. The
/// volume follows the distance band of the previous frame; the exact band edges keep the band.
/// </summary>
public sealed class DistanceSoundDetect : Component
{
    private static readonly float[] BandVolumes = [0.1f, 0.3f, 0.5f, 1.0f];

    /// <summary>The current distance band, 0 (far) to 3 (near).</summary>
    public int state;

    /// <summary>Shows the distance; set in the scene.</summary>
    public UiText? m_text;

    /// <summary>Each frame, while a main camera exists: the distance read-out, the volume, then the band.</summary>
    protected override void OnUpdate()
    {
        if (CameraLens.Main is not { } camera) return;
        var from = Transform.Parent?.Position ?? Transform.Position;
        var d = Vector3.Distance(from, camera.Transform.Position);
        m_text?.Text = d.ToString("G7", CultureInfo.CurrentCulture);
        if (GetComponent<AudioSource>() is { } source) source.Volume = BandVolumes[Math.Clamp(state, 0, 3)];
        state = Band(d, state);
    }

    private static int Band(float d, int current)
    {
        if (d > 20f && d < 40f) return 2;
        if (d > 40f && d < 50f) return 1;
        if (d > 50f) return 0;
        if (d > 1f && d < 20f) return 3;
        return current;
    }
}
