using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// The player's rig for one rifle: the eye camera with the rifle in view, a narrow scope camera
/// that draws into a picture, and, hidden until the player dies, the body "BackUpCowboy" and the
/// camera "PlayerDeathCamera" that looks at it.
/// </summary>
public static class PlayerRigs
{
    /// <summary>Name of the eye camera object.</summary>
    public const string CameraName = "Main Camera";

    /// <summary>Name of the rifle model under the camera.</summary>
    public const string RifleName = "Rifle";

    /// <summary>Name of the scope camera object (disabled until the scope is raised).</summary>
    public const string ScopeCameraName = "Scope Camera";

    /// <summary>Name of the player's body.</summary>
    public const string BodyName = "BackUpCowboy";

    /// <summary>Name of the death camera.</summary>
    public const string DeathCameraName = "PlayerDeathCamera";

    /// <summary>Builds the rig of rifle <paramref name="rifle"/> at a place, looking along the heading. Scene builders call it.</summary>
    public static SceneObject Create(int rifle, Transform? parent, Vector3 position, float yaw = 0f, float pitch = 0f)
    {
        var root = Parts.Node($"Player Rig {rifle}", parent, position, new Vector3(0, yaw, 0));
        var eye = Parts.Node(CameraName, root.Transform, new Vector3(0, 1.6f, 0), new Vector3(pitch, 0, 0));
        var cam = eye.AddComponent<SceneCamera>();
        cam.IsMain = true;
        cam.FieldOfView = 60f;
        cam.Near = 0.05f;
        Rifles.Create(rifle, RifleName, eye.Transform, new Vector3(0.22f, -0.25f, 0.5f), new Vector3(1f, -2.5f, 0));

        var scope = Parts.Node(ScopeCameraName, eye.Transform, Vector3.Zero).AddComponent<SceneCamera>();
        scope.FieldOfView = 8f;
        scope.Target = new RenderTarget(512, 512);
        scope.Enabled = false;

        var body = Figures.Create(FigureRole.Enemy, BodyName, root.Transform, new Vector3(0, 0, -0.4f), 0f, rifle, hostile: false);
        body.Tag = "Player";
        body.FindDeepChild(Figures.HeadName)!.Tag = "Player";
        body.SetActive(false);
        var death = Parts.Node(DeathCameraName, root.Transform, new Vector3(2.2f, 2.4f, 1.8f));
        death.Transform.LookAt(death.Transform.Position + new Vector3(-2.2f, -2.2f, -2.2f));
        var deathCam = death.AddComponent<SceneCamera>();
        deathCam.IsMain = true;
        deathCam.Depth = 10;
        death.SetActive(false);
        return root;
    }
}
