/*
 * Checks that component lookups by class, base class or interface report what is active at the
 * moment of the call, and that inherited frame hooks still run. Each test registers a scene in a
 * HeadlessHost, loads it and steps it before asking. Runner derives from Walker and adds IMarked
 * and a late hook, so the same objects answer to several lookup types. What the hooks did is read
 * back from the lines they log.
 */
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Tests.Core;

// The registry looks components up by type and skips those with no per-frame hooks: neither may
// change what is found, in what order, or which hooks run.
public sealed class RegistryLookupTests
{
    [Fact]
    public void Lookups_by_a_base_type_or_interface_find_every_kind_in_creation_order_and_forget_the_destroyed()
    {
        // Both kinds alternate, so a lookup that grouped its results by concrete type would give
        // a, c, b, d and fail.
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            new SceneObject("a").AddComponent<Walker>();
            new SceneObject("b").AddComponent<Runner>();
            new SceneObject("c").AddComponent<Walker>();
            var off = new SceneObject("off");
            off.AddComponent<Runner>();
            off.SetActive(false);
            new SceneObject("d").AddComponent<Runner>();
        }));
        host.LoadScene("S").Step();
        var found = new List<Walker>();
        var marked = new List<IMarked>();

        // The same list is passed again further down and must then hold three names, so
        // CollectActive has to replace the contents and not append to them.
        host.Engine.Objects.CollectActive(found);
        host.Engine.Objects.CollectActive(marked);
        Assert.Equal(["a", "b", "c", "d"], found.Select(w => w.Owner.Name));
        Assert.Equal(["b", "d"], marked.Select(m => ((Component)m).Owner.Name));

        SceneObject.Destroy(host.Engine.Objects.FindAllNamed("b")[0]);
        host.Step();
        host.Engine.Objects.CollectActive(found);
        Assert.Equal(["a", "c", "d"], found.Select(w => w.Owner.Name));
    }

    [Fact]
    public void Switching_off_or_moving_under_an_inactive_parent_hides_a_whole_branch_from_lookups_at_once()
    {
        SceneObject top = null!, middle = null!, leaf = null!, shelf = null!;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            top = new SceneObject("top");
            middle = new SceneObject("middle", top.Transform);
            leaf = new SceneObject("leaf", middle.Transform);
            leaf.AddComponent<Walker>();
            shelf = new SceneObject("shelf");
            shelf.SetActive(false);
        }));
        host.LoadScene("S").Step();
        var found = new List<Walker>();
        int Seen()
        {
            host.Engine.Objects.CollectActive(found);
            return found.Count;
        }

        // No frame is stepped between a switch and its lookup, so the change must reach leaf, two
        // levels down, within the call itself.
        top.SetActive(false);
        Assert.Equal((false, 0), (leaf.ActiveInHierarchy, Seen()));
        top.SetActive(true);
        Assert.Equal((true, 1), (leaf.ActiveInHierarchy, Seen()));
        // Every object in the branch is still switched on itself; only the inactive shelf above it
        // hides the leaf.
        middle.Transform.SetParent(shelf.Transform);
        Assert.Equal((false, 0), (leaf.ActiveInHierarchy, Seen()));
        shelf.SetActive(true);
        Assert.Equal((true, 1), (leaf.ActiveInHierarchy, Seen()));
    }

    [Fact]
    public void A_hook_inherited_from_a_base_class_still_runs_every_frame()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("r").AddComponent<Runner>()));
        // Three steps must give exactly three lines of each kind, so loading the scene may not run
        // an update of its own.
        host.LoadScene("S").Step(3);

        Assert.Equal(3, Log.Lines.Count(l => l.Text == "walker r steps"));
        Assert.Equal(3, Log.Lines.Count(l => l.Text == "runner r late"));
    }

    private interface IMarked;

    private class Walker : Component
    {
        protected override void OnUpdate() => Log.Info($"walker {Owner.Name} steps");
    }

    /// <summary>
    /// Overrides only the late hook; its "walker" lines come from the inherited OnUpdate.
    /// </summary>
    private sealed class Runner : Walker, IMarked
    {
        protected override void OnLateUpdate() => Log.Info($"runner {Owner.Name} late");
    }
}
