using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Raylib.Rendering;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Game.Tests.Window;

// Every kind of draw the world pass issues (merged scenery, small parts merged for the pass, a large
// part placed by its own transform, a part under a point light, a figure's rim, the sky, textured
// and glowing surfaces) must land where the camera's projection puts it, in its own colour: a wrong
// matrix, program or texture binding moves, recolours or loses one of them.
public sealed class WorldDrawWindowTests : IDisposable
{
    const int Width = 320;
    const int Height = 180;
    const string SceneName = "World Draw Check";

    private readonly string folder = Directory.CreateTempSubdirectory("longshot-world-draw-").FullName;

    [WindowFact]
    public void Each_kind_of_draw_lands_where_the_camera_projects_it_in_its_own_colour()
    {
        var shot = Path.Combine(folder, "world.png");
        var options = new HostOptions { Scene = SceneName, Frames = 5, ScreenshotPath = shot, Width = Width, Height = Height, LogLevel = LogLevel.Errors };
        var window = new WindowHost(options);
        window.Ready += (engine, frames) => frames.AddLayer(new WorldRenderer(engine));

        var status = window.Run(engine => engine.Scenes.Register(SceneName, Build));

        Assert.Equal(0, status);
        var pixels = Read(shot);
        var merged = pixels(At(new Vector3(-2.5f, 0, 10)));
        var placed = pixels(At(new Vector3(2.5f, 0, 10)));
        var lit = pixels(At(new Vector3(0, -2.5f, 10)));
        var large = pixels(At(new Vector3(2.5f, -2.5f, 10)));
        var outlined = pixels(At(new Vector3(0, 2.5f, 10)));
        // Just outside the outlined block's near face, within the few pixels its rim adds.
        var rim = pixels(At(new Vector3(0.79f, 2.5f, 9.25f)));
        var sky = pixels((Width / 2, 4));
        var (stripeDark, stripeBright) = Extremes(pixels, At(new Vector3(-2.5f, 2.5f, 10)));
        var (windowDark, windowBright) = Extremes(pixels, At(new Vector3(-2.5f, -2.5f, 10)));
        Assert.True(merged is { R: > 230, G: < 25, B: < 25 }, $"merged scenery drew {merged}");
        Assert.True(placed is { R: < 25, G: > 230, B: < 25 }, $"the placed part drew {placed}");
        Assert.True(lit.B > lit.R + 60 && lit.B > lit.G + 60, $"the part under the blue light drew {lit}");
        Assert.True(large is { R: > 230, G: > 230, B: < 25 }, $"the large placed part drew {large}");
        Assert.True(outlined is { R: > 230, G: > 230, B: > 230 }, $"the outlined part drew {outlined}");
        Assert.True(rim is { R: > 200, G: < 60, B: > 200 }, $"the rim drew {rim}");
        Assert.True(sky.B > 150 && sky.R < 60, $"the sky drew {sky}");
        Assert.True(stripeBright is { R: > 230, G: > 170, B: < 60 } && stripeDark is { R: < 50, G: < 50, B: < 50 }, $"the striped part drew {stripeDark} to {stripeBright}");
        // In the dark its frame stays dark and its lit windows glow.
        Assert.True(windowBright.R > 200 && windowDark.R < 30, $"the part with glowing windows drew {windowDark} to {windowBright}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<SceneCamera>().IsMain = true;
        new SceneObject("Lighting").AddComponent<SceneLighting>().Settings = new LightingSettings
        {
            SkyTop = new Vector4(0, 0, 1, 1),
            SkyHorizon = new Vector4(0, 0, 0.8f, 1),
            FogColor = new Vector4(0.5f, 0.5f, 0.5f, 1),
            SunColor = Vector3.Zero,
            AmbientSky = new Vector3(0.05f),
            AmbientGround = new Vector3(0.05f),
        };
        var scenery = new SceneObject("Scenery");
        Parts.Static("Red Block", scenery.Transform, new Vector3(1.5f), SurfaceMaterial.Get(new Vector4(1, 0, 0, 1), unlit: true), new Vector3(-2.5f, 0, 10));
        StaticBatcher.Bake(scenery);
        Parts.Box("Green Block", null, new Vector3(1.5f), SurfaceMaterial.Get(new Vector4(0, 1, 0, 1), unlit: true), new Vector3(2.5f, 0, 10), new Vector3(0, 30, 0));
        Parts.Box("White Block", null, new Vector3(1.5f), SurfaceMaterial.Get(Vector4.One), new Vector3(0, -2.5f, 10));
        var ball = Parts.Shape("Yellow Ball", null, ShapeKey.Sphere(0.9f, 32), SurfaceMaterial.Get(new Vector4(1, 1, 0, 1), unlit: true), new Vector3(2.5f, -2.5f, 10), new Vector3(20, 40, 0));
        Assert.False(MovingParts.Takes(ball.GetComponent<MeshDrawer>()!.Mesh!));
        var outlined = Parts.Box("Outlined Block", null, new Vector3(1.5f), SurfaceMaterial.Get(Vector4.One, unlit: true), new Vector3(0, 2.5f, 10));
        outlined.GetComponent<MeshDrawer>()!.Outline = new Vector4(1, 0, 1, 1);
        Parts.Box("Striped Block", null, new Vector3(1.5f), SurfaceMaterial.Get(Vector4.One, texture: ProceduralTexture.HazardStripes, unlit: true), new Vector3(-2.5f, 2.5f, 10));
        Parts.Box("Windowed Block", null, new Vector3(1.5f), SurfaceMaterial.Get(Vector4.One, texture: ProceduralTexture.WindowGrid, textureScale: 1f), new Vector3(-2.5f, -2.5f, 10));
        var light = Parts.Node("Blue Light", null, new Vector3(0, -2.5f, 8)).AddComponent<PointLight>();
        light.Color = new Vector3(0, 0, 3);
        light.Range = 6f;
    }

    // Where a point seen by a camera at the origin looking along +Z, 60 degrees from top to bottom, lands.
    static (int X, int Y) At(Vector3 p)
    {
        var half = Height / 2f / MathF.Tan(30f * MathF.PI / 180f);
        return ((int)MathF.Round((Width / 2f) + (p.X / p.Z * half)), (int)MathF.Round((Height / 2f) - (p.Y / p.Z * half)));
    }

    // The darkest and brightest pixels (by red and green) of the square of 15 pixels round a point.
    static (Color Dark, Color Bright) Extremes(Func<(int X, int Y), Color> pixels, (int X, int Y) centre)
    {
        var dark = pixels(centre);
        var bright = dark;
        for (var y = centre.Y - 7; y <= centre.Y + 7; y++)
        {
            for (var x = centre.X - 7; x <= centre.X + 7; x++)
            {
                var c = pixels((x, y));
                dark = c.R + c.G < dark.R + dark.G ? c : dark;
                bright = c.R + c.G > bright.R + bright.G ? c : bright;
            }
        }
        return (dark, bright);
    }

    static Func<(int X, int Y), Color> Read(string path)
    {
        var pixels = Screenshot.Pixels(path, out var width, out _);
        return p => pixels[(p.Y * width) + p.X];
    }
}
