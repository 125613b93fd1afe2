using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.ThemeScenes;

public static partial class ThemeSceneBuild
{
    // The set seen from its views: baked for the first, the viewing positions marked
    // ("Sniping Position 1", ...), and one player rig per rifle under "Players", all hidden except
    // rig 0 at the first position, so the scene shows a view on its own.
    private static void BuildViews(ThemeDescription theme)
    {
        var views = theme.Views;
        theme.BuildSet(views[0].Position);
        var root = new SceneObject("Sniping Positions");
        for (var i = 0; i < views.Count; i++)
        {
            Parts.Node($"Sniping Position {i + 1}", root.Transform, views[i].Position, new Vector3(views[i].Pitch, views[i].Yaw, 0));
        }

        var players = new SceneObject("Players");
        var (position, yaw, pitch) = views[0];
        for (var r = 0; r < Rifles.Count; r++)
        {
            var rig = PlayerRigs.Create(r, players.Transform, position, yaw, pitch);
            rig.SetActive(r == 0);
        }
    }
}
