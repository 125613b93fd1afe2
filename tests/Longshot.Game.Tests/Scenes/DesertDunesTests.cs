using System.Numerics;
using Longshot.Game.Scenes.Desert;
using Longshot.Game.Scenes.Themes;

namespace Longshot.Game.Tests.Scenes;

public sealed class DesertDunesTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, DesertLevels.All.Count)];

    // Seen from each level's sniping position: the tile under it keeps the full grid, the far ones
    // are built with fewer triangles, and every two neighbouring tiles run through the same points
    // along the side they share, so no sky or fog shows through between them.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Far_dune_tiles_are_coarser_and_every_neighbouring_pair_meets_on_the_same_points(int level)
    {
        var eye = DesertLevels.All[level].Spawn.Standing;
        var tiles = DesertTheme.DuneTiles(eye).ToArray();
        var size = tiles[1].Centre.Z - tiles[0].Centre.Z;
        var world = tiles.Select(t => t.Mesh.Positions.Select(p => p + t.Centre).ToArray()).ToArray();
        float Away(Vector3 centre) => new Vector2(MathF.Abs(centre.X - eye.X), MathF.Abs(centre.Z - eye.Z)).Length();

        var under = tiles.Select((t, i) => (t, i)).Single(p => MathF.Abs(p.t.Centre.X - eye.X) <= size / 2 && MathF.Abs(p.t.Centre.Z - eye.Z) <= size / 2).i;
        var farthest = tiles.Select((t, i) => (t, i)).MaxBy(p => Away(p.t.Centre)).i;
        Assert.True(tiles[farthest].Mesh.TriangleCount * 4 <= tiles[under].Mesh.TriangleCount);
        Assert.True(tiles.Count(t => t.Mesh.TriangleCount < tiles[under].Mesh.TriangleCount) > tiles.Length / 2);

        var checkedSides = 0;
        for (var a = 0; a < tiles.Length; a++)
        {
            for (var b = 0; b < tiles.Length; b++)
            {
                var step = tiles[b].Centre - tiles[a].Centre;
                var eastward = step.Z == 0 && MathF.Abs(step.X - size) < 0.01f;
                var northward = step.X == 0 && MathF.Abs(step.Z - size) < 0.01f;
                if (!eastward && !northward)
                {
                    continue;
                }
                // The shared side lies half a tile from a's centre towards b.
                var side = tiles[a].Centre + step / 2;
                bool OnSide(Vector3 p) => northward ? p.Z == side.Z : p.X == side.X;
                var ofA = world[a].Where(OnSide).ToHashSet();
                var ofB = world[b].Where(OnSide).ToHashSet();
                Assert.True(ofA.Count >= 2 && ofA.SetEquals(ofB), $"tiles at {tiles[a].Centre} and {tiles[b].Centre} leave a crack");
                checkedSides++;
            }
        }
        var across = (int)MathF.Round(MathF.Sqrt(tiles.Length));
        Assert.Equal(2 * across * (across - 1), checkedSides);
    }
}
