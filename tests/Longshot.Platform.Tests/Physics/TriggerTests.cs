/*
 * Checks when trigger colliders report an entry, by moving objects between host steps and reading
 * what a small logging component recorded. Overlaps are noticed while stepping, so a move needs a
 * step before the log can show it.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Entering_a_trigger_reports_once_to_both_objects_until_it_leaves_and_comes_back()
    {
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4, 4, 4);
        var zoneLog = zone.AddComponent<TriggerLog>();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(10, 0, 0);
        walker.AddComponent<CapsuleCollider>();
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        var walkerLog = walker.AddComponent<TriggerLog>();

        host.Step(3);
        Assert.Empty(zoneLog.Seen);

        // The capsule's radius of 0.5 reaches x = 1.9, just inside the zone's face at 2. Moving on
        // to the centre continues the same overlap and must add no second entry.
        walker.Transform.Position = new Vector3(2.4f, 0, 0);
        host.Step(5);
        walker.Transform.Position = new Vector3(0, 0, 0);
        host.Step(5);
        Assert.Equal(["walker"], zoneLog.Seen);
        Assert.Equal(["zone"], walkerLog.Seen);

        walker.Transform.Position = new Vector3(10, 0, 0);
        // This step lets the overlap end. Without it the walker would be back before the exit was
        // noticed, and no new entry would follow.
        host.Step();
        walker.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(["walker", "walker"], zoneLog.Seen);
    }

    [Fact]
    public void Static_colliders_inside_a_static_trigger_never_report()
    {
        var zone = new SceneObject("zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var post = new SceneObject("post");
        // Both objects stay at the default position and so overlap, but neither has a Rigidbody.
        post.AddComponent<BoxCollider>();

        host.Step(3);

        Assert.Empty(log.Seen);
    }

    private sealed class TriggerLog : Component
    {
        /// <summary>
        /// Keeps duplicates in order of arrival, so the length of the list counts the entries.
        /// </summary>
        public List<string> Seen { get; } = [];

        protected override void OnTriggerEntered(Component other) => Seen.Add(other.Name);
    }
}
