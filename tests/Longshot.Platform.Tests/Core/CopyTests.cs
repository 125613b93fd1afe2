/*
 * Checks that copying an object hierarchy redirects references within it to the copies and leaves
 * references to outside objects alone. The template mixes both kinds in single fields, an array
 * and a list. The test runs with the copy at the top level and with the copy placed under its own
 * template.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Tests.Core;

public sealed class CopyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_points_references_inside_the_copied_hierarchy_at_the_copies(bool underTemplate)
    {
        using var host = new HeadlessHost(_ => { });
        var outside = new SceneObject("outside");
        var template = new SceneObject("enemy") { Tag = "Enemy", Layer = 3 };
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var head = new SceneObject("head", template.Transform);
        var gun = new SceneObject("gun", template.Transform).AddComponent<Gun>();
        var muzzle = new SceneObject("muzzle", gun.Transform);
        muzzle.SetActive(false);
        var brain = template.AddComponent<Brain>();
        brain.Head = head.Transform;
        brain.Gun = gun;
        brain.Self = template;
        brain.Target = outside;
        brain.Points = [muzzle.Transform, outside.Transform];
        brain.Parts = [gun, brain];
        brain.Numbers = [1, 2];
        gun.Owner.AddComponent<Probe>();

        // In the second case the parent is part of what is being copied, so the copy must not take
        // itself in as a child.
        var copy = SceneObject.Copy(template, underTemplate ? template.Transform : null);
        var copied = copy.GetComponent<Brain>()!;
        // Changes only the copy's list; the original must still read 1, 2 below, which proves the
        // list isn't shared.
        copied.Numbers.Add(3);

        Assert.NotSame(template, copy);
        Assert.Equal(("enemy", "Enemy", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Same(copy.FindChild("head")!.Transform, copied.Head);
        Assert.Same(copy.FindChild("gun")!.GetComponent<Gun>(), copied.Gun);
        Assert.Same(copy, copied.Self);
        Assert.Same(outside, copied.Target);
        Assert.Same(copy.FindChild("gun/muzzle")!.Transform, copied.Points[0]);
        Assert.Same(outside.Transform, copied.Points[1]);
        Assert.Equal<Component>([copied.Gun!, copied], copied.Parts);
        Assert.False(copy.FindDeepChild("muzzle")!.ActiveSelf);
        Assert.Same(muzzle.Transform, brain.Points[0]);
        Assert.Equal([1, 2], brain.Numbers);
        // The template has two children, head and gun, as the muzzle hangs on the gun. A copy
        // placed under it is a third, which the -1 takes off again.
        Assert.Equal(2, template.Transform.ChildCount + (underTemplate ? -1 : 0));
        // Written by the copy's created hook, so the references were already redirected when it
        // ran.
        Assert.True(host.Logged("copied brain sees head of enemy, gun on gun"));
        // One pair from the original gun and one from its copy; a further pair would mean
        // something was copied twice.
        Assert.Equal(["gun created 0", "gun enabled 0", "gun created 0", "gun enabled 0"], Probe.Journal());
    }

    private sealed class Gun : Component
    {
    }

    private sealed class Brain : Component
    {
        public Transform? Head;
        public Gun? Gun;
        public SceneObject? Self;
        public SceneObject? Target;
        public Transform[] Points = [];
        public List<Component> Parts = [];
        public List<int> Numbers = [];

        protected override void OnCreated()
        {
            // The original's fields are filled only after it was added, so Self is null in its
            // hook and only the copy logs.
            if (Self is not null)
            {
                Log.Info($"copied brain sees {Head?.Owner.Name} of {Head?.Parent?.Owner.Name}, gun on {Gun?.Name}");
            }
        }
    }
}
