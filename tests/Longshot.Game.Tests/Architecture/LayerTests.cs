/*
 * Checks the layering of the solution by reflection on its built assemblies. One test compares
 * assembly references, and the others use FolderGraph and TypeReferences to look at namespace
 * folders inside an assembly. A deliberately looped pair of test namespaces shows that the loop
 * search really reports something, so an empty result elsewhere carries weight.
 */
using System.Reflection;
using Longshot.Game.Scenes;
using Longshot.Game.Tests.Architecture.PlantedLoop.Serves;
using Longshot.Platform.Core;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Running;

namespace Longshot.Game.Tests.Architecture;

public sealed class LayerTests
{
    private static readonly Assembly Engine = typeof(SceneObject).Assembly;
    private static readonly Assembly Backend = typeof(WindowHost).Assembly;
    private static readonly Assembly Game = typeof(SceneCatalog).Assembly;
    private static readonly Assembly Executable = typeof(Launcher).Assembly;

    public static TheoryData<string, string> Assemblies => new()
    {
        { Engine.GetName().Name!, "Longshot.Platform" },
        { Backend.GetName().Name!, "Longshot.Platform.Raylib" },
        { Game.GetName().Name!, "Longshot.Game" },
        { Executable.GetName().Name!, "Longshot" },
    };

    [Fact]
    public void The_engine_references_neither_the_game_nor_the_executable_and_the_game_not_the_backend()
    {
        var engine = Engine.GetReferencedAssemblies().Select(name => name.Name).ToArray();
        var backend = Backend.GetReferencedAssemblies().Select(name => name.Name).ToArray();
        var game = Game.GetReferencedAssemblies().Select(name => name.Name).ToArray();

        Assert.DoesNotContain(Game.GetName().Name, engine);
        Assert.DoesNotContain(Executable.GetName().Name, engine);
        Assert.DoesNotContain(Game.GetName().Name, backend);
        Assert.DoesNotContain(Backend.GetName().Name, game);
        Assert.DoesNotContain("Raylib-cs", game);
    }

    [Fact]
    public void No_gameplay_folder_uses_the_hosts()
    {
        var engine = FolderGraph.Of(Engine, "Longshot.Platform");
        var game = FolderGraph.Of(Game, "Longshot.Game");
        // Hosting itself is left out, since its own types may use one another.
        var users = engine.Folders.Where(folder => folder != "Hosting" && engine.UsedBy(folder).Contains("Hosting")).ToList();
        // The game's graph holds only folders under its own root, so use of the engine's Hosting
        // namespace cannot appear there and is looked up type by type.
        users.AddRange(game.Folders.Where(folder => TypeUsers(Game, "Longshot.Game." + folder, "Longshot.Platform.Hosting")).Select(folder => "Game." + folder));

        Assert.Empty(users);
    }

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void The_folders_of_an_assembly_form_no_loop(string assembly, string root)
    {
        var graph = FolderGraph.Of(Assembly.Load(assembly), root);

        Assert.Empty(graph.Loops());
    }

    [Fact]
    public void A_planted_loop_is_found()
    {
        Assert.Equal(3, Ping.Serve(3));
        var graph = FolderGraph.Of(typeof(LayerTests).Assembly, "Longshot.Game.Tests.Architecture.PlantedLoop");

        // The whole loop is one string with its folders in ordinal order, so exactly one group is
        // expected.
        Assert.Equal(["Returns, Serves"], graph.Loops());
    }

    /// <summary>
    /// The folder matches with its sub-namespaces, but the used namespace must match exactly.
    /// </summary>
    private static bool TypeUsers(Assembly assembly, string folder, string used) =>
        assembly.GetTypes()
            .Where(type => type.Namespace is { } name && (name == folder || name.StartsWith(folder + ".", StringComparison.Ordinal)))
            .Any(type => TypeReferences.Of(type).Any(t => t.Namespace == used));
}
