using Longshot.Platform.Core;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Raylib.Rendering;
using Longshot.Platform.Raylib.UI;

namespace Longshot.Running;

/// <summary>The drawing passes of the desktop window, in order: the 3D world, then the user interface.</summary>
public static class DesktopLayers
{
    /// <summary>Adds every pass; runs once when the window opens, on the loop's thread.</summary>
    public static void Add(Engine engine, WindowFrameSystem frames)
    {
        frames.AddLayer(new WorldRenderer(engine));
        var ui = new RaylibUiRenderer();
        ui.Load();
        frames.AddLayer(ui);
    }
}
