using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Rendering;
using Longshot.Platform.Services;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// Draws the engine's world as the first layer of each window frame: first every camera that
/// draws into a render target, then the main camera to the screen. The user interface is the
/// next layer. Make it when the window has opened. The shader compiles at the first frame with a
/// camera, or after the first frame drawn without one (a menu), and each texture is painted the
/// first time it is drawn, so nothing the first frame does not show is made before it.
/// </summary>
public sealed partial class WorldRenderer : IDrawLayer, IDisposable
{
    static readonly LightingSettings DefaultLighting = new();

    readonly Engine _engine;
    LitShader? _shader;
    readonly GpuResources _gpu;
    readonly MeshData _sky;
    readonly List<MeshDrawer> _drawers = [];
    readonly List<SceneCamera> _cameras = [];
    readonly List<SceneLighting> _lightings = [];
    readonly List<PointLight> _pointLights = [];
    readonly (Vector3 Pos, Vector3 Color, float Range)[] _lightScratch = new (Vector3, Vector3, float)[LitShaderSource.MaxPointLights];
    Material _material;
    bool _releasePending;
    int _drawnFrames;
    RenderTexture2D _scaled;

    /// <summary>Prepares the renderer; needs an open window by its first draw.</summary>
    public WorldRenderer(Engine engine)
    {
        _engine = engine;
        _gpu = new GpuResources();
        _sky = MeshCache.Shared.Get(ShapeKey.Sphere(1f, 16));
        engine.Scenes.SceneLoaded += _ => _releasePending = true;
    }

    /// <summary>Draw calls, vertices and triangles of the last frame, over every camera.</summary>
    public DrawnCounts LastFrameCounts { get; private set; }

    /// <summary>Meshes held on the GPU.</summary>
    public int GpuMeshCount => _gpu.MeshCount;

    /// <summary>The texture a render target was last drawn into, for user-interface images; false before its first frame.</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture) => _gpu.TryGetTarget(target, out texture);

    /// <summary>True while a main camera is active: the world's sky and ground then paint the whole screen.</summary>
    public bool CoversScreen
    {
        get
        {
            _engine.Objects.CollectActive(_cameras);
            return SceneCamera.FindMain(_cameras) is not null;
        }
    }

    /// <summary>Draws the world; the window's render phase calls it between begin and end of drawing.</summary>
    public void Draw(Engine engine, int width, int height)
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
        if (_cameras.Count == 0 && ++_drawnFrames < 2)
        {
            return;
        }
        var shader = LoadShader();
        var lighting = _lightings.Count > 0 ? _lightings[0].Settings : DefaultLighting;
        var counts = default(DrawnCounts);
        foreach (var cam in _cameras)
        {
            if (cam.Target is null)
            {
                continue;
            }
            var rt = _gpu.Target(cam.Target);
            Rl.BeginTextureMode(rt);
            Rl.ClearBackground(ToColor(lighting.FogColor));
            DrawPass(shader, cam, lighting, cam.Target.Width, cam.Target.Height, ref counts);
            Rl.EndTextureMode();
            cam.Target.MarkDrawn();
        }
        if (SceneCamera.FindMain(_cameras) is { } main)
        {
            var (w, h) = Device.WorldSize(width, height);
            if (w == width && h == height)
            {
                // The backdrop was skipped for this layer, so clear colour and depth here.
                Rl.ClearBackground(ToColor(lighting.FogColor));
                DrawPass(shader, main, lighting, width, height, ref counts);
            }
            else
            {
                // Fewer pixels to shade on a slow machine: the world at the smaller size, stretched.
                var scaled = ScaledTarget(w, h);
                Rl.BeginTextureMode(scaled);
                Rl.ClearBackground(ToColor(lighting.FogColor));
                DrawPass(shader, main, lighting, w, h, ref counts);
                Rl.EndTextureMode();
                Rl.DrawTexturePro(scaled.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
            }
        }
        LastFrameCounts = counts;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _gpu.Dispose();
        _shader?.Dispose();
        if (_scaled.Id != 0)
        {
            Rl.UnloadRenderTexture(_scaled);
        }
    }

    RenderTexture2D ScaledTarget(int w, int h)
    {
        if (_scaled.Id == 0 || _scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_scaled.Id != 0)
            {
                Rl.UnloadRenderTexture(_scaled);
            }
            _scaled = Rl.LoadRenderTexture(w, h);
            Rl.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        }
        return _scaled;
    }

    LitShader LoadShader()
    {
        if (_shader is null)
        {
            _shader = new LitShader();
            _material = Rl.LoadMaterialDefault();
            if (_shader.IsValid)
            {
                _material.Shader = _shader.Shader;
            }
        }
        return _shader;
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

    static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Y * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Z * 255f, 0f, 255f),
        (byte)255);
}
