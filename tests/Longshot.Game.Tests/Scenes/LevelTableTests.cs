/*
 * Holds the level tables to their rules: the classes in the Levels namespaces and the rows in
 * SceneCatalog must match one to one, and the themes must fit the fixed counts and scene names.
 * The level classes are found by reflection, so a new one is checked without being listed here.
 * The last test builds a scene from a theme with no rows and looks at what it shows.
 */
using System.Globalization;
using System.Reflection;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

public sealed class LevelTableTests
{
    // Every level file: a class under a theme's Levels folder holding its row in a static field.
    private static readonly (Type File, LevelDefinition Row)[] LevelFiles = typeof(SceneCatalog).Assembly.GetTypes()
        .Where(type => type.Namespace?.EndsWith(".Levels", StringComparison.Ordinal) == true && type.Namespace.StartsWith("Longshot.Game.Scenes.", StringComparison.Ordinal))
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(LevelDefinition)).Select(field => (type, (LevelDefinition)field.GetValue(null)!)))
        .ToArray();

    /// <summary>
    /// Goes from the classes to the tables row by row, then compares the totals to cover the other
    /// direction.
    /// </summary>
    [Fact]
    public void Every_level_file_is_one_row_of_its_themes_table_and_is_named_after_its_heading()
    {
        // With nothing found the loop below would pass without checking anything.
        Assert.NotEmpty(LevelFiles);
        foreach (var (file, row) in LevelFiles)
        {
            var tables = SceneCatalog.Themes.Where(theme => theme.Levels.Contains(row)).ToArray();
            Assert.True(tables.Length == 1, $"{file.Name} is in {tables.Length} theme tables");
            // The table must hold this very object, and once only; an equal copy does not count.
            Assert.Single(tables[0].Levels, other => ReferenceEquals(other, row));

            // "THE DOCK ROAD" is DockRoadLevel.
            var words = row.Heading.Split(' ').SkipWhile(word => word == "THE");
            // Words are put in lower case first because ToTitleCase leaves words in all capitals
            // as they are: "DOCK" becomes "dock" and then "Dock".
            var name = string.Concat(words.Select(word => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(word.ToLowerInvariant()))) + "Level";
            Assert.Equal(name, file.Name);
        }

        // Every class is in one table by now, so a larger sum here means that a table has a row
        // without a class.
        Assert.Equal(SceneCatalog.Themes.Sum(theme => theme.Levels.Count), LevelFiles.Length);
    }

    /// <summary>
    /// Zero rows are allowed, but each theme needs at least one view. The names are compared in
    /// order, so ThemeScene(i) must give the name of the theme at index i.
    /// </summary>
    [Fact]
    public void Every_theme_fits_the_level_manager_and_names_its_scene()
    {
        Assert.Equal(SceneCatalog.ThemeCount, SceneCatalog.Themes.Count);
        Assert.All(SceneCatalog.Themes, theme => Assert.InRange(theme.Levels.Count, 0, SceneCatalog.LevelsPerTheme));
        Assert.All(SceneCatalog.Themes, theme => Assert.NotEmpty(theme.Views));
        Assert.Equal(SceneCatalog.Themes.Select(theme => theme.Name), Enumerable.Range(0, SceneCatalog.ThemeCount).Select(SceneCatalog.ThemeScene));
    }

    [Fact]
    public void A_theme_without_levels_shows_its_set_from_its_first_view_with_rig_0()
    {
        // Every theme has levels now: a theme of the desert's set with an empty table stands in.
        using var host = new HeadlessHost(GameSetup.Configure);
        // The with expression makes a changed copy and leaves the catalog's desert as it is. The
        // new name lets the copy be registered as a scene beside the real one.
        var desert = SceneCatalog.Themes[1];
        var description = desert with { Name = "Empty Desert", Levels = [] };
        Assert.False(description.Playable);
        host.Engine.Scenes.Register(description.Name, ThemeSceneBuild.Of(description));

        host.LoadScene(description.Name).Step();

        // No level was set up, so there is no play data, yet the set still has a rig for each
        // rifle.
        Assert.Null(GamePlayData.instance);
        var players = Platform.Core.SceneObject.Find("Players")!;
        var active = players.Transform.Children.Where(child => child.Owner.ActiveSelf).ToArray();
        Assert.Equal(SceneCatalog.RifleCount, players.Transform.Children.Count);
        // Assert.Single both demands that just one rig is active and returns it, so its position
        // can be compared with the first view.
        Assert.Equal(description.Views[0].Position, Assert.Single(active).Position);
    }
}
