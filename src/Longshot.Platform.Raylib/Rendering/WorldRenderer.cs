using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// Draws the engine's world with Raylib at the frame's render phase: first every camera that
/// draws into a render target, then the main camera to the screen, then <see cref="DrawOverlay"/>
/// (the user interface), then the frame is shown. Make it on the window thread after the window
/// opens, and add it to the engine as a frame system.
/// </summary>
public sealed partial class WorldRenderer : IFrameSystem, IDisposable
{
    static readonly LightingSettings DefaultLighting = new();

    readonly Engine _engine;
    readonly LitShader _shader;
    readonly GpuResources _gpu;
    readonly MeshData _sky;
    readonly List<MeshDrawer> _drawers = [];
    readonly List<SceneCamera> _cameras = [];
    readonly List<SceneLighting> _lightings = [];
    readonly List<PointLight> _pointLights = [];
    readonly (Vector3 Pos, Vector3 Color, float Range)[] _lightScratch = new (Vector3, Vector3, float)[LitShaderSource.MaxPointLights];
    Material _material;
    string? _capturePath;
    bool _releasePending;

    /// <summary>Loads the shader and paints the procedural textures; needs an open window.</summary>
    public WorldRenderer(Engine engine)
    {
        _engine = engine;
        _shader = new LitShader();
        _gpu = new GpuResources();
        _sky = MeshCache.Shared.Get(ShapeKey.Sphere(1f, 16));
        _material = RL.LoadMaterialDefault();
        if (_shader.IsValid)
        {
            _material.Shader = _shader.Shader;
        }
        engine.Scenes.SceneLoaded += _ => _releasePending = true;
    }

    /// <summary>Runs after the 3D world is drawn and before the frame is shown: the user interface draws here.</summary>
    public event Action? DrawOverlay;

    /// <summary>Colour the screen is cleared to when no camera draws it.</summary>
    public Color EmptyScreen { get; set; } = new(12, 14, 20, 255);

    /// <summary>Draw calls and vertices of the last frame, over every camera.</summary>
    public (int Draws, int Vertices) LastFrameCounts { get; private set; }

    /// <summary>Meshes held on the GPU.</summary>
    public int GpuMeshCount => _gpu.MeshCount;

    /// <summary>Writes the next shown frame to a PNG file at <paramref name="path"/>. Any phase.</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>The texture a render target was last drawn into, for user-interface images; false before its first frame.</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture) => _gpu.TryGetTarget(target, out texture);

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Render)
        {
            DrawFrame();
        }
    }

    /// <summary>Draws and shows one whole frame; the render phase calls it, a tool may call it outside a frame.</summary>
    public void DrawFrame()
    {
        if (_releasePending)
        {
            ReleaseUnused();
        }
        _engine.Objects.CollectActive(_drawers);
        _engine.Objects.CollectActive(_cameras);
        _engine.Objects.CollectActive(_lightings);
        _engine.Objects.CollectActive(_pointLights);
        _cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        var lighting = _lightings.Count > 0 ? _lightings[0].Settings : DefaultLighting;
        var draws = 0;
        var vertices = 0;
        foreach (var cam in _cameras)
        {
            if (cam.Target is null)
            {
                continue;
            }
            var rt = _gpu.Target(cam.Target);
            RL.BeginTextureMode(rt);
            RL.ClearBackground(ToColor(lighting.FogColor));
            DrawPass(cam, lighting, cam.Target.Width, cam.Target.Height, ref draws, ref vertices);
            RL.EndTextureMode();
            cam.Target.MarkDrawn();
        }
        RL.BeginDrawing();
        var main = SceneCamera.FindMain(_cameras);
        if (main is null)
        {
            RL.ClearBackground(EmptyScreen);
        }
        else
        {
            RL.ClearBackground(ToColor(lighting.FogColor));
            DrawPass(main, lighting, RL.GetRenderWidth(), RL.GetRenderHeight(), ref draws, ref vertices);
        }
        LastFrameCounts = (draws, vertices);
        try
        {
            DrawOverlay?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Drawing the overlay");
        }
        if (_capturePath is { } path)
        {
            _capturePath = null;
            Capture(path);
        }
        RL.EndDrawing();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _gpu.Dispose();
        _shader.Dispose();
    }

    void ReleaseUnused()
    {
        _releasePending = false;
        var keep = new HashSet<int> { _sky.Id };
        foreach (var d in _engine.Objects.FindComponents<MeshDrawer>())
        {
            if (d.Mesh is not null)
            {
                keep.Add(d.Mesh.Id);
            }
        }
        _gpu.Release(keep);
    }

    static void Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            var image = RL.LoadImageFromScreen();
            var ok = RL.ExportImage(image, path);
            RL.UnloadImage(image);
            Log.Info(ok ? $"Screenshot written to {path}" : $"Could not write the screenshot to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot to {path}: {ex.Message}");
        }
    }

    static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Y * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Z * 255f, 0f, 255f),
        (byte)255);
}
