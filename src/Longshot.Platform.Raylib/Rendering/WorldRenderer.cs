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

    readonly Engine engine;
    LitShader? litShader;
    readonly GpuResources gpu;
    readonly MeshData sky;
    readonly List<MeshDrawer> drawers = [];
    readonly List<SceneCamera> cameras = [];
    readonly List<SceneLighting> lightings = [];
    readonly List<PointLight> pointLights = [];
    readonly (Vector3 Pos, Vector3 Color, float Range)[] lightScratch = new (Vector3, Vector3, float)[LitShaderSource.MaxPointLights];
    readonly MeshSubmitter submitter = new();
    bool releasePending;
    int drawnFrames;
    RenderTexture2D scaledTarget;

    /// <summary>Prepares the renderer; needs an open window by its first draw.</summary>
    public WorldRenderer(Engine engine)
    {
        this.engine = engine;
        gpu = new GpuResources();
        sky = MeshCache.Shared.Get(ShapeKey.Sphere(1f, 16));
        engine.Scenes.SceneLoaded += _ => releasePending = true;
    }

    /// <summary>Draw calls, vertices and triangles of the last frame, over every camera.</summary>
    public DrawnCounts LastFrameCounts { get; private set; }

    /// <summary>Meshes held on the GPU.</summary>
    public int GpuMeshCount => gpu.MeshCount;

    /// <summary>The texture a render target was last drawn into, for user-interface images; false before its first frame.</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture) => gpu.TryGetTarget(target, out texture);

    /// <summary>True while a main camera is active: the world's sky and ground then paint the whole screen.</summary>
    public bool CoversScreen
    {
        get
        {
            engine.Objects.CollectActive(cameras);
            return SceneCamera.FindMain(cameras) is not null;
        }
    }

    /// <summary>Draws the world; the window's render phase calls it between begin and end of drawing.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        if (releasePending)
        {
            ReleaseUnused();
        }
        engine.Objects.CollectActive(drawers);
        engine.Objects.CollectActive(cameras);
        engine.Objects.CollectActive(lightings);
        engine.Objects.CollectActive(pointLights);
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        if (cameras.Count == 0 && ++drawnFrames < 2)
        {
            return;
        }
        chunkBuffers.BeginFrame();
        var shader = LoadShader();
        var lighting = lightings.Count > 0 ? lightings[0].Settings : DefaultLighting;
        var counts = default(DrawnCounts);
        foreach (var cam in cameras)
        {
            if (cam.Target is null)
            {
                continue;
            }
            var rt = gpu.Target(cam.Target);
            Rl.BeginTextureMode(rt);
            Rl.ClearBackground(ToColor(lighting.FogColor));
            DrawPass(shader, cam, lighting, cam.Target.Width, cam.Target.Height, ref counts);
            Rl.EndTextureMode();
            cam.Target.MarkDrawn();
        }
        if (SceneCamera.FindMain(cameras) is { } main)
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
        gpu.Dispose();
        litShader?.Dispose();
        submitter.Dispose();
        chunkBuffers.Dispose();
        if (scaledTarget.Id != 0)
        {
            Rl.UnloadRenderTexture(scaledTarget);
        }
    }

    RenderTexture2D ScaledTarget(int w, int h)
    {
        if (scaledTarget.Id == 0 || scaledTarget.Texture.Width != w || scaledTarget.Texture.Height != h)
        {
            if (scaledTarget.Id != 0)
            {
                Rl.UnloadRenderTexture(scaledTarget);
            }
            scaledTarget = Rl.LoadRenderTexture(w, h);
            Rl.SetTextureFilter(scaledTarget.Texture, TextureFilter.Bilinear);
        }
        return scaledTarget;
    }

    unsafe LitShader LoadShader()
    {
        return litShader ??= new LitShader(new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() });
    }

    void ReleaseUnused()
    {
        releasePending = false;
        var keep = new HashSet<int> { sky.Id };
        foreach (var d in engine.Objects.FindComponents<MeshDrawer>())
        {
            if (d.Mesh is not null)
            {
                keep.Add(d.Mesh.Id);
            }
        }
        gpu.Release(keep);
    }

    static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Y * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Z * 255f, 0f, 255f),
        (byte)255);
}
