using System.Numerics;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Platform.Hosting;

/// <summary>
/// Pointer helpers for tests on the headless host: they move the scripted pointer, press and release
/// over whole frames, so clicks go through the same hit-testing as a player's.
/// </summary>
public static class HeadlessUi
{
    /// <summary>
    /// Clicks at the centre of a control: one frame pressed, one frame released. If something else is
    /// on top there, that gets the click, and a log line says so.
    /// </summary>
    public static HeadlessHost Click(this HeadlessHost host, UiControl control)
    {
        var point = control.Rect.ScreenRect.Center;
        var top = UiSystem.Install(host.Engine).ControlAt(point);
        if (!ReferenceEquals(top, control))
        {
            Log.Warn($"Click on {control.Name} lands on {top?.Name ?? "nothing"}");
        }

        return host.ClickAt(point);
    }

    /// <summary>Clicks at a window point: one frame pressed, one frame released.</summary>
    public static HeadlessHost ClickAt(this HeadlessHost host, Vector2 point)
    {
        host.Input.MoveTo(point);
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetButton(MouseButton.Left, false);
        return host.Step();
    }

    /// <summary>Presses at one point, moves to another over some frames, and releases there.</summary>
    public static HeadlessHost Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 5)
    {
        host.Input.MoveTo(from);
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.Input.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }

        host.Input.SetButton(MouseButton.Left, false);
        return host.Step();
    }

    /// <summary>Drags a slider's handle (or its track) to a share of its track, 0 to 1.</summary>
    public static HeadlessHost DragSlider(this HeadlessHost host, UiSlider slider, float normalised)
    {
        var start = (slider.HandleRect ?? slider.Rect).ScreenRect.Center;
        var track = (slider.HandleRect?.ParentRect ?? slider.Rect).ScreenRect;
        var end = new Vector2(track.X + (track.Width * normalised), start.Y);
        return host.Drag(start, end);
    }

    /// <summary>Turns the wheel over a window point for one frame.</summary>
    public static HeadlessHost Wheel(this HeadlessHost host, Vector2 point, float clicks)
    {
        host.Input.MoveTo(point);
        host.Input.Scroll(clicks);
        return host.Step();
    }
}
