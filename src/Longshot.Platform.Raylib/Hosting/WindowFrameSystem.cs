using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>Draws each frame in the engine's render phase: clears, runs every layer, and captures a screenshot when asked.</summary>
public sealed class WindowFrameSystem : IFrameSystem, IDisposable
{
    private readonly Engine engine;
    private readonly List<IDrawLayer> layers = [];

    internal WindowFrameSystem(Engine engine) => this.engine = engine;

    /// <summary>Where to write a PNG of the next drawn frame; cleared once written.</summary>
    public string? CapturePath { get; set; }

    /// <summary>True once a screenshot has been written.</summary>
    public bool Captured { get; private set; }

    /// <summary>The drawing passes in the order they draw.</summary>
    public IReadOnlyList<IDrawLayer> Layers => layers;

    /// <summary>Adds a drawing pass after the ones already added.</summary>
    public void AddLayer(IDrawLayer layer) => layers.Add(layer);

    /// <summary>Releases the layers' GPU resources; the host calls it before the window closes.</summary>
    public void Dispose()
    {
        foreach (var layer in layers)
        {
            (layer as IDisposable)?.Dispose();
        }

        layers.Clear();
    }

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render)
        {
            return;
        }

        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        Device.ScreenWidth = width;
        Device.ScreenHeight = height;
        Rl.BeginDrawing();
        if (!layers.Exists(l => l.CoversScreen))
        {
            Backdrop.Draw(width, height);
        }
        foreach (var layer in layers)
        {
            try
            {
                layer.Draw(engine, width, height);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Drawing {layer.GetType().Name}");
            }
        }

        if (CapturePath is { } path)
        {
            CapturePath = null;
            Capture(path);
        }

        Rl.EndDrawing();
    }

    private void Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Shapes wait in the batch until the frame ends; flush them so the picture holds them.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var ok = Rl.ExportImage(image, full);
        Rl.UnloadImage(image);
        if (ok)
        {
            Captured = true;
            Log.Info($"Screenshot written to {full}");
        }
        else
        {
            Log.Error($"Screenshot could not be written to {full}");
        }
    }
}
