/*
 * Pins the order and the frame in which components receive their lifecycle hooks. Scenes are
 * registered with a builder, loaded and stepped frame by frame, while probe components write a
 * journal of entries made of object name, hook and frame number. The tests compare that journal
 * for enabling, inactive parents, objects made in the middle of a frame and destruction. Two
 * helper components make an object at a chosen phase of a frame and log field values from their
 * created hook.
 */
using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void A_component_runs_the_whole_chain_in_frame_order()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("a").AddComponent<Probe>()));
        host.LoadScene("S").Step(2);
        var probe = host.FindComponent<Probe>()!;
        // Changed between frames, so the hook is journalled with the number of the frame just
        // finished, 2; the same goes for enabling again in 3.
        probe.Enabled = false;
        host.Step();
        probe.Enabled = true;
        // The object destroys itself during update in frame 4 but still gets its late update;
        // disabled and destroyed follow at the end of that frame.
        probe.Updating = p => SceneObject.Destroy(p.Owner);
        host.Step(2);

        // There is only one first-run entry: enabling the component again does not repeat it.
        Assert.Equal(
            [
                "a created 0", "a enabled 0",
                "a first-run 1", "a update 1", "a late 1",
                "a update 2", "a late 2", "a disabled 2",
                "a enabled 3",
                "a update 4", "a late 4", "a disabled 4", "a destroyed 4",
            ],
            Probe.Journal());
        Assert.False(probe.IsLive());
    }

    [Theory]
    [InlineData(Maker.InUpdate)]
    [InlineData(Maker.InLateUpdate)]
    [InlineData(Maker.InSequence)]
    [InlineData(Maker.AtEndOfFrame)]
    [InlineData(Maker.InDelayedCall)]
    public void An_object_made_during_a_frame_first_runs_in_the_next_frame(string phase)
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("maker").AddComponent<Maker>().Phase = phase));
        host.LoadScene("S").Step(3);

        // Created and enabled come at once in frame 2, whatever the phase, but first-run and
        // update wait for frame 3. Even an object made during update must not join the rest of
        // that frame.
        Assert.Equal(["made created 2", "made enabled 2", "made first-run 3", "made update 3", "made late 3"], Probe.Journal("made"));
    }

    [Fact]
    public void Components_under_an_inactive_parent_wait_until_it_is_activated()
    {
        // Filled in by the scene builder, which runs when the scene is loaded.
        SceneObject parent = null!;
        SceneObject never = null!;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            parent = new SceneObject("parent");
            parent.SetActive(false);
            new SceneObject("child", parent.Transform).AddComponent<Probe>();
            never = new SceneObject("never");
            never.SetActive(false);
            never.AddComponent<Probe>();
        }));
        host.LoadScene("S").Step(2);
        // Two frames have passed, and under an inactive parent not even the created hook has run.
        Assert.Empty(Probe.Journal());

        parent.SetActive(true);
        host.Step();
        // Frame 3 has just ended, so disabling is stamped 3; frames 4 and 5 then leave no entry
        // until the parent is activated again.
        parent.SetActive(false);
        host.Step(2);
        parent.SetActive(true);
        host.Step();
        // Its probe was never created in the lifecycle sense, so destroying it must not add a
        // destroyed entry to the journal.
        SceneObject.DestroyNow(never);

        Assert.Equal(
            [
                "child created 2", "child enabled 2",
                "child first-run 3", "child update 3", "child late 3", "child disabled 3",
                "child enabled 5",
                "child update 6", "child late 6",
            ],
            Probe.Journal());
        Assert.False(never.IsLive());
    }

    [Fact]
    public void A_destroy_during_a_frame_runs_its_hooks_at_the_frame_end()
    {
        var liveDuringFrame = false;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var doomed = new SceneObject("doomed");
            new SceneObject("doomedChild", doomed.Transform).AddComponent<Probe>();
            var keeper = new SceneObject("keeper");
            var shed = keeper.AddComponent<Probe>();
            new SceneObject("killer").AddComponent<Probe>().Updating = p =>
            {
                if (Time.FrameCount == 2)
                {
                    SceneObject.Destroy(doomed);
                    // Takes away only the component; its object, the keeper, has to survive.
                    Component.Destroy(shed);
                    // Read right after both calls, in the same update, to show that destruction is
                    // only scheduled at this point.
                    liveDuringFrame = doomed.IsLive() && shed.IsLive();
                }
            };
            doomed.AddComponent<Probe>();
        }));
        host.LoadScene("S").Step();
        // Looked up after frame 1, while they still exist; after frame 2 Find returns null for the
        // doomed object.
        var doomed = host.Find("doomed")!;
        var child = host.Find("doomedChild")!;
        var keeper = host.Find("keeper")!;
        host.Step(2);

        Assert.True(liveDuringFrame);
        Assert.Equal(
            ["doomed created 0", "doomed enabled 0", "doomed first-run 1", "doomed update 1", "doomed late 1", "doomed update 2", "doomed late 2", "doomed disabled 2", "doomed destroyed 2"],
            Probe.Journal("doomed"));
        // Only the last three entries matter: the shed component finishes frame 2 with its late
        // update before it is disabled and destroyed.
        Assert.Equal(["keeper late 2", "keeper disabled 2", "keeper destroyed 2"], Probe.Journal("keeper")[^3..]);
        Assert.False(doomed.IsLive());
        Assert.False(child.IsLive());
        Assert.Contains("doomedChild destroyed 2", Probe.Journal());
        Assert.Null(host.Find("doomed"));
        Assert.True(keeper.IsLive());
        Assert.Null(keeper.GetComponent<Probe>());
    }

    [Fact]
    public void A_delayed_destroy_waits_its_game_seconds()
    {
        SceneObject target = null!;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => target = new SceneObject("target")));
        host.LoadScene("S");
        SceneObject.Destroy(target, 0.5f);

        // 0.4 seconds is short of the 0.5 second delay, and the further 0.2 brings the total to
        // 0.6, past it.
        host.StepSeconds(0.4);
        Assert.True(target.IsLive());
        host.StepSeconds(0.2);
        Assert.False(target.IsLive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fields_set_after_adding_a_component_are_seen_by_its_created_hook(bool inSceneBuild)
    {
        void Build()
        {
            var a = new SceneObject("a").AddComponent<Configured>();
            var b = new SceneObject("b").AddComponent<Configured>();
            a.Speed = 3;
            a.Partner = b;
            // Set last, after a already points at b. The log line of a must still show 5, so the
            // created hooks have to wait until the whole build is done, not just until the next
            // component is added.
            b.Speed = 5;
        }

        using var host = new HeadlessHost(e => e.Scenes.Register("S", Build));
        if (inSceneBuild)
        {
            host.LoadScene("S");
        }
        else
        {
            // Outside a scene build, an explicit batch has to give the same delay.
            using (host.Engine.Objects.BeginBatch())
            {
                Build();
            }
        }

        Assert.True(host.Logged("a created speed=3 partner=b partnerSpeed=5"));
        // The interpolated string writes nothing for a null partner, hence the empty values.
        Assert.True(host.Logged("b created speed=5 partner= partnerSpeed="));
    }

    private sealed class Configured : Component
    {
        public int Speed;
        public Configured? Partner;

        protected override void OnCreated() => Log.Info($"{Name} created speed={Speed} partner={Partner?.Name} partnerSpeed={Partner?.Speed}");
    }

    /// <summary>
    /// Makes one probe object during frame 2, from the phase of the frame that the test selects.
    /// Update and late update do so from their own hooks; the other phases are set up once in the
    /// first run.
    /// </summary>
    private sealed class Maker : Component
    {
        /// <summary>
        /// Constants, because attribute arguments such as those of InlineData must be known at
        /// compile time.
        /// </summary>
        public const string InUpdate = "update";
        public const string InLateUpdate = "late update";
        public const string InSequence = "sequence";
        public const string AtEndOfFrame = "end of frame";
        public const string InDelayedCall = "delayed call";

        public string Phase = "";
        private bool made;

        protected override void OnFirstRun()
        {
            switch (Phase)
            {
                case InSequence:
                    StartSequence(MakeEveryFrame(null));
                    break;
                case AtEndOfFrame:
                    StartSequence(MakeEveryFrame(Wait.EndOfFrame));
                    break;
                case InDelayedCall:
                    // The method is called by name, and the interval is so short that a call is
                    // due in frame 2.
                    CallRepeating(nameof(MakeOnSecondFrame), 0f, 0.001f);
                    break;
            }
        }

        protected override void OnUpdate()
        {
            if (Phase == InUpdate)
            {
                MakeOnSecondFrame();
            }
        }

        protected override void OnLateUpdate()
        {
            if (Phase == InLateUpdate)
            {
                MakeOnSecondFrame();
            }
        }

        /// <summary>
        /// Tries again on each resumption; the value yielded decides at which point of the frame
        /// the sequence continues, with null for the ordinary point and a wait object for the end
        /// of the frame.
        /// </summary>
        private IEnumerator MakeEveryFrame(object? wait)
        {
            while (true)
            {
                MakeOnSecondFrame();
                yield return wait;
            }
        }

        private void MakeOnSecondFrame()
        {
            // The flag keeps it to one object even if the delayed call comes round several times
            // within frame 2.
            if (Time.FrameCount == 2 && !made)
            {
                made = true;
                new SceneObject("made").AddComponent<Probe>();
            }
        }
    }
}
