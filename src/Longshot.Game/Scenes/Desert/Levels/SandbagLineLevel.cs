using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Sandbag Line": gunmen hold a checkpoint on the west road behind sandbag walls and walk
/// their lines from play; two unarmed helpers keep down behind the walls until the first kill,
/// then get up and walk. A lorry driver waits at the barrier.
/// </summary>
internal static class SandbagLineLevel
{
    // The sniper lies on the rock south-east of the checkpoint, looking north-west along the road to it.
    public static readonly LevelDefinition Level = new(
        "THE SANDBAG LINE",
        "Smugglers have closed the west road with sandbags. Three gunmen walk behind the walls, and two more keep their heads down: once the shooting starts, they will get up. Clear the checkpoint; the lorry driver waiting at the barrier is not one of them.",
        new LevelSpawn(SandbagLineRock, Yaw: 313f, LookDown: 12f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 30),
        Scenario);

    private static void Scenario(Transform at)
    {
        DesertTheme.OutskirtsPiece("Sandbag Line", at, SandbagLineRock, set => DesertTheme.SandbagLine(set, SandbagLine));

        // The gunmen stand behind the walls through the briefing and walk their lines from play.
        var shooters = new SceneObject("Shooters", at);
        shooters.AddComponent<CoverPeopleStartOnGamePlay>();
        var south = Cast.Route("South Line", at, AtSandbagLine(-6f, -4.6f), AtSandbagLine(5f, -4.6f));
        var north = Cast.Route("North Line", at, AtSandbagLine(7f, 7.6f), AtSandbagLine(-3f, 7.6f));
        var road = Cast.Route("Barrier Line", at, AtSandbagLine(9.8f, -3f), AtSandbagLine(9.8f, 3f));
        Cast.Enemy("Enemy 3", shooters.Transform, AtSandbagLine(-6f, -4.6f), 90f, south, 1.1f, variant: 3).WalksOnPatrol().AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", shooters.Transform, AtSandbagLine(7f, 7.6f), 270f, north, 1f, variant: 6).WalksOnPatrol().AddComponent<EnemyFlyingDeath>();
        Cast.Enemy("Enemy 5", shooters.Transform, AtSandbagLine(9.8f, -3f), 0f, road, 0.9f, variant: 5).WalksOnPatrol().AddComponent<EnemyDeathByAnim>();

        // The helpers sit tight behind the north wall and the crates; the first kill gets them up.
        var cover = new SceneObject("Men In Cover", at);
        cover.AddComponent<EnemyRunInCoverAi>();
        var crates = Cast.Route("Crate Walk", at, AtSandbagLine(-6.5f, 8.8f), AtSandbagLine(-1f, 8.6f), AtSandbagLine(-1f, 14f));
        var wall = Cast.Route("Wall Walk", at, AtSandbagLine(3f, 7.8f), AtSandbagLine(-5f, 7.8f), AtSandbagLine(-9f, 3f));
        Stagecraft.Unarmed("Helper 1", cover.Transform, AtSandbagLine(-6.5f, 8.8f), 160f, crates, 1.3f, variant: 1).AddComponent<EnemyCrouchDeath>();
        Stagecraft.Unarmed("Helper 2", cover.Transform, AtSandbagLine(3f, 7.8f), 200f, wall, 1.3f, variant: 2).AddComponent<EnemyDeathByAnim>();

        // The driver of the lorry stopped at the barrier waits beside his cab.
        Cast.Civilian("Driver", at, AtSandbagLine(14.2f, -4.3f), 300f, variant: 2).AddComponent<WalkEnemyDeath>();

        Stagecraft.FiresTrueOnlyClose(at);
    }
}
