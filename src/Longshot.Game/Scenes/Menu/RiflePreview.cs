using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// The weapon selection's stage, far below the menu where nothing else stands: the seven rifles on a
/// turntable (child i is rifle i, only one shown at a time), lit, and a camera filming them into a
/// render target that the panel's raw image shows.
/// </summary>
public static class RiflePreview
{
    private static readonly Vector3 Stage = new(0f, -500f, 0f);

    /// <summary>Scene build: the turntable with the rifles, the light and the camera; the camera starts off.</summary>
    public static (SceneObject Container, SceneCamera Camera, RenderTarget Target) Build()
    {
        var lighting = new SceneObject("Preview Lighting").AddComponent<SceneLighting>();
        lighting.Settings = new LightingSettings
        {
            SkyTop = Colors.Hex(0x101828),
            SkyHorizon = Colors.Hex(0x1C2538),
            FogColor = Colors.Hex(0x141B2A),
            FogStart = 50f,
            FogEnd = 200f,
            AmbientSky = new Vector3(0.55f, 0.58f, 0.66f),
        };

        var table = new SceneObject("Rifle Turntable");
        table.Transform.Position = Stage;
        table.AddComponent<Spinner>().DegreesPerSecond = 40f;
        for (var rifle = 0; rifle < Rifles.Count; rifle++)
        {
            // Each model's grip is its origin; moving it back by half its length turns it about its middle.
            var holder = new SceneObject($"Rifle {rifle}", table.Transform);
            Rifles.Create(rifle, "Model", holder.Transform, new Vector3(0f, -0.04f, -0.32f));
            holder.SetActive(rifle == 0);
        }

        var eye = new SceneObject("Preview Camera");
        eye.Transform.Position = Stage + new Vector3(0f, 0.3f, -1.4f);
        eye.Transform.LookAt(Stage + new Vector3(0f, 0.02f, 0f));
        var camera = eye.AddComponent<SceneCamera>();
        camera.FieldOfView = 40f;
        camera.Near = 0.05f;
        camera.Far = 20f;
        camera.Target = new RenderTarget(720, 400);
        camera.Enabled = false;
        return (table, camera, camera.Target);
    }
}
