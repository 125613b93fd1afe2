/*
 * Builds a graph of which namespace folders of an assembly use each other and finds the loops in
 * it. Of walks the assembly's types, maps each to its folder with FolderOf, and adds an edge for
 * every other folder its references lead to. Loops then searches the finished graph and reports
 * groups of folders that can reach one another.
 */
using System.Reflection;

namespace Longshot.Game.Tests.Architecture;

// Which folders of an assembly use which: a folder is the first namespace part under the
// assembly's root namespace ("Longshot.Game.Scenes.City" is the game's Scenes folder).
internal sealed class FolderGraph
{
    private readonly Dictionary<string, HashSet<string>> uses = [];

    private FolderGraph(string root) => Root = root;

    public string Root { get; }

    public IReadOnlyCollection<string> Folders => uses.Keys;

    public static FolderGraph Of(Assembly assembly, string root)
    {
        var graph = new FolderGraph(root);
        foreach (var type in assembly.GetTypes())
        {
            if (graph.FolderOf(type) is not { } from)
            {
                continue;
            }

            var edges = graph.Edges(from);
            foreach (var used in TypeReferences.Of(type))
            {
                if (graph.FolderOf(used) is { } to && to != from)
                {
                    edges.Add(to);
                    // Registers the target as a folder too, even if it uses nothing, because Loops
                    // looks up every folder it visits in uses.
                    graph.Edges(to);
                }
            }
        }

        return graph;
    }

    public IReadOnlySet<string> UsedBy(string folder) => uses.TryGetValue(folder, out var edges) ? edges : new HashSet<string>();

    // The folders that reach one another, each group as its sorted names ("Core, Timing"); a
    // group is a loop of references however long the way round is.
    public IReadOnlyList<string> Loops()
    {
        // Finds strongly connected groups with Tarjan's algorithm. With Core using Timing and
        // Timing using Core, Core gets index 0 and Timing 1; the edge back lowers Timing's low to
        // 0, so both are popped together as "Core, Timing".
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var loops = new List<string>();
        void Visit(string folder)
        {
            index[folder] = low[folder] = index.Count;
            stack.Push(folder);
            foreach (var next in uses[folder])
            {
                if (!index.TryGetValue(next, out var seen))
                {
                    Visit(next);
                    low[folder] = Math.Min(low[folder], low[next]);
                }
                else if (stack.Contains(next))
                {
                    low[folder] = Math.Min(low[folder], seen);
                }
            }

            if (low[folder] != index[folder])
            {
                return;
            }

            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                group.Add(member);
            }
            while (member != folder);
            // A folder alone is no loop, and Of records no edge from a folder to itself.
            if (group.Count > 1)
            {
                loops.Add(string.Join(", ", group.Order(StringComparer.Ordinal)));
            }
        }

        foreach (var folder in uses.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(folder))
            {
                Visit(folder);
            }
        }

        return [.. loops.Order(StringComparer.Ordinal)];
    }

    private HashSet<string> Edges(string folder)
    {
        if (!uses.TryGetValue(folder, out var edges))
        {
            edges = [];
            uses[folder] = edges;
        }

        return edges;
    }

    private string? FolderOf(Type type)
    {
        var name = type.Namespace;
        // The added dot keeps a namespace that merely starts with the same letters, such as
        // "Longshot.Gameplay" for "Longshot.Game", out of the graph.
        if (name is null || !(name == Root || name.StartsWith(Root + ".", StringComparison.Ordinal)))
        {
            return null;
        }

        return name == Root ? "(root)" : name[(Root.Length + 1)..].Split('.')[0];
    }
}
