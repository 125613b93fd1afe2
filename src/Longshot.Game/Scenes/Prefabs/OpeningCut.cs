using System.Numerics;
using Longshot.Game.Presentation;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// A level's opening camera cut: the briefing starts on a view of the scenario, then the view blends
/// to the sniping position, which the player takes over from there.
/// </summary>
public static class OpeningCut
{
    /// <summary>Seconds of the blend from the scenario's view to the sniping position.</summary>
    public const float BlendSeconds = 2.5f;

    /// <summary>
    /// Adds the cut under the level's root: the view from <paramref name="eye"/> looking at
    /// <paramref name="lookAt"/> through <paramref name="fieldOfView"/> degrees, held for
    /// <paramref name="hold"/> seconds of game time before the blend.
    /// </summary>
    public static CutSceneOne Add(Transform level, Vector3 eye, Vector3 lookAt, float fieldOfView, float hold)
    {
        var root = new SceneObject("Opening Cut", level);
        var scenario = Camera("Scenario View", root.Transform);
        scenario.Transform.Position = eye;
        scenario.Transform.LookAt(lookAt);
        scenario.FieldOfView = fieldOfView;
        // The cut opens on the scenario at once, and play can start before the blend: then the
        // view jumps to the sniping position under the start's flash.
        scenario.BlendTime = 0f;
        scenario.ReleaseBlendTime = 0f;

        var sniping = Camera("Sniping View", root.Transform);
        sniping.BlendTime = BlendSeconds;
        sniping.ReleaseBlendTime = 0f;

        var cut = root.AddComponent<CutSceneOne>();
        cut.VirtualCamera1 = scenario;
        cut.VirtualCamera2 = sniping;
        cut.delay = hold;
        root.AddComponent<CutSceneHandOver>().cut = cut;
        return cut;
    }

    private static VirtualCamera Camera(string name, Transform parent)
    {
        var camera = new SceneObject(name, parent).AddComponent<VirtualCamera>();
        camera.Priority = 50;
        camera.Owner.SetActive(false);
        return camera;
    }
}
