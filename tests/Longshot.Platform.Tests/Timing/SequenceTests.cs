/*
 * Checks when sequences resume, what they can wait for, and what ends them. Each test registers a
 * small scene, loads it in its own headless host and steps frame by frame or by seconds. The
 * private components at the end start sequences in their first run or a later phase and record
 * what happened in public fields, which the tests compare with exact frame numbers or flags.
 * Counter provides endless sequences whose count shows how many frames they lived.
 */
using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Timing;

public sealed class SequenceTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale)
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("w").AddComponent<Waiter>()));
        // The step lets the first run start all three one-second timers before the scale changes.
        host.LoadScene("S").Step();
        var waiter = host.FindComponent<Waiter>()!;
        Time.Scale = scale;

        // At 0.9 s no timer is due at either scale.
        host.StepSeconds(0.9);
        Assert.Equal((false, false, false), (waiter.GameDone, waiter.RealDone, waiter.Rang));
        Assert.True(waiter.IsCallPending(nameof(Waiter.Ring)));

        host.StepSeconds(0.2);
        // At 1.1 s the real-time wait is over in both cases. With a scale of 0 game time stands
        // still, so the game wait and the delayed call must still be open.
        var running = scale > 0f;
        Assert.Equal((running, true, running), (waiter.GameDone, waiter.RealDone, waiter.Rang));
        Assert.Equal(running, !waiter.IsCallPending(nameof(Waiter.Ring)));

        // Timers frozen by the zero scale were only held, not dropped: another 1.1 s at normal
        // speed finishes them.
        Time.Scale = 1f;
        host.StepSeconds(1.1);
        Assert.Equal((true, true, true), (waiter.GameDone, waiter.RealDone, waiter.Rang));
        Assert.False(waiter.IsCallPending(nameof(Waiter.Ring)));
    }

    [Theory]
    [InlineData(Stepper.AtFirstRun)]
    [InlineData(Stepper.InUpdate)]
    [InlineData(Stepper.InLateUpdate)]
    [InlineData(Stepper.InDelayedCall)]
    public void Waiting_for_the_next_frame_resumes_in_the_following_frame(string startedIn)
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("s").AddComponent<Stepper>().StartIn = startedIn));
        host.LoadScene("S").Step(4);

        // Wherever in frame 1 the sequence starts, it must record 1 right away and then resume
        // once per frame. Resuming twice in a frame would repeat a number, and resuming late would
        // skip one.
        Assert.Equal([1, 2, 3], host.FindComponent<Stepper>()!.Frames);
    }

    [Fact]
    public void Sequences_wait_for_conditions_the_frame_end_nested_routines_and_other_sequences()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("c").AddComponent<Chain>()));
        host.LoadScene("S").Step(2);
        var chain = host.FindComponent<Chain>()!;
        // The condition is tested in frame 2 as well, but Go is still false, so nothing is added.
        Assert.Equal(["started 1", "end of frame 1"], chain.Steps);

        chain.Go = true;
        host.Step(2);
        // Go is set between frames 2 and 3. In frame 3 the condition passes and the nested routine
        // starts without losing a frame; its single yield moves the outer routine on to frame 4.
        Assert.Equal(["started 1", "end of frame 1", "condition 3", "nested 3", "after nested 4"], chain.Steps);

        host.StepSeconds(1);
        Assert.Equal("other sequence done", chain.Steps[^1]);
        Assert.True(chain.Other!.IsDone);
    }

    [Fact]
    public void Stopping_ends_one_sequence_or_all_of_a_components_own()
    {
        // Slots 0 and 1 belong to component a, slot 2 to component b.
        var counts = new int[3];
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            new SceneObject("a").AddComponent<Counter>();
            new SceneObject("b").AddComponent<Counter>();
        }));
        host.LoadScene("S");
        var a = host.Find("a")!.GetComponent<Counter>()!;
        var b = host.Find("b")!.GetComponent<Counter>()!;
        // Each sequence runs its first pass inside the call, so all three slots hold 1 before any
        // step.
        var first = a.Count(counts, 0);
        a.Count(counts, 1);
        var other = b.Count(counts, 2);

        a.StopSequence(first);
        // Asking a to stop a sequence owned by b has no effect, so slot 2 goes on to 3 with slot
        // 1.
        a.StopSequence(other);
        host.Step(2);
        Assert.Equal([1, 3, 3], counts);
        Assert.True(first.IsDone);

        // Only a's remaining sequence ends: slot 1 stays at 3 while slot 2 reaches 5.
        a.StopAllSequences();
        host.Step(2);
        Assert.Equal([1, 3, 5], counts);
        Assert.False(other.IsDone);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("destroy parent")]
    [InlineData("destroy component")]
    public void A_sequence_ends_with_its_objects_deactivation_or_destruction(string ending)
    {
        var counts = new int[1];
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
            new SceneObject("child", new SceneObject("parent").Transform).AddComponent<Counter>()));
        host.LoadScene("S");
        var counter = host.FindComponent<Counter>()!;
        var parent = host.Find("parent")!;
        // The count is 1 after this call and 2 after the step.
        var sequence = counter.Count(counts, 0);
        host.Step();

        switch (ending)
        {
            case "deactivate object":
                counter.Owner.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "destroy object":
                SceneObject.Destroy(counter.Owner);
                break;
            case "destroy parent":
                SceneObject.Destroy(parent);
                break;
            case "destroy component":
                Component.Destroy(counter);
                break;
        }

        host.Step(2);
        // Switching the objects on again must not revive the sequence. In the destroy cases this
        // also touches objects that are already destroyed.
        counter.Owner.SetActive(true);
        parent.SetActive(true);
        host.Step(2);

        Assert.True(sequence.IsDone);
        // Deactivation ends the sequence at once, so the count stays at 2. Destroy is deferred,
        // which lets the sequence run in one more frame and brings it to 3.
        Assert.Equal(ending.StartsWith("destroy", StringComparison.Ordinal) ? 3 : 2, counts[0]);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy now")]
    [InlineData("stop all")]
    public void A_step_that_ends_its_own_sequence_runs_to_its_end(string how)
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("s").AddComponent<SelfEnder>().How = how));
        host.LoadScene("S").Step(3);

        Assert.True(host.Logged("step ends"));
        // After "destroy now" there is no component left to find, so null passes too.
        Assert.True(host.FindComponent<SelfEnder>() is null || host.FindComponent<SelfEnder>()!.Sequence!.IsDone);
        Assert.DoesNotContain(host.LogLines, l => l.Severity == LogSeverity.Error);
    }

    [Fact]
    public void A_sequence_started_on_an_inactive_object_never_runs()
    {
        var counts = new int[1];
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("a").AddComponent<Counter>()));
        host.LoadScene("S");
        var counter = host.FindComponent<Counter>()!;
        counter.Owner.SetActive(false);

        // Count normally runs its first pass at once. On an inactive object it still returns a
        // sequence, but one that is already done, and activating the object later does not start
        // it.
        var sequence = counter.Count(counts, 0);
        counter.Owner.SetActive(true);
        host.Step(2);

        Assert.True(sequence.IsDone);
        Assert.Equal(0, counts[0]);
    }

    /// <summary>
    /// Starts a game-time wait, a real-time wait and a delayed call in the same first run, each of
    /// one second, so that only the time scale can set them apart.
    /// </summary>
    private sealed class Waiter : Component
    {
        public bool GameDone;
        public bool RealDone;
        public bool Rang;

        public void Ring() => Rang = true;

        protected override void OnFirstRun()
        {
            StartSequence(WaitGame());
            StartSequence(WaitReal());
            CallLater(nameof(Ring), 1f);
        }

        private IEnumerator WaitGame()
        {
            yield return Wait.Seconds(1f);
            GameDone = true;
        }

        private IEnumerator WaitReal()
        {
            yield return Wait.RealSeconds(1f);
            RealDone = true;
        }
    }

    /// <summary>
    /// Starts one recording sequence from the phase named by StartIn. The test sets that field
    /// after AddComponent returns, which works because the first run comes only with the first
    /// step.
    /// </summary>
    private sealed class Stepper : Component
    {
        public const string AtFirstRun = "first run";
        public const string InUpdate = "update";
        public const string InLateUpdate = "late update";
        public const string InDelayedCall = "delayed call";

        public string StartIn = "";
        public readonly List<long> Frames = [];

        public void Begin()
        {
            // OnUpdate and OnLateUpdate call this every frame. The sequence records its first
            // frame as soon as it starts, so the list is no longer empty at the next call and a
            // second sequence is never started.
            if (Frames.Count == 0)
            {
                StartSequence(Record());
            }
        }

        protected override void OnFirstRun()
        {
            if (StartIn == AtFirstRun)
            {
                Begin();
            }
            else if (StartIn == InDelayedCall)
            {
                // With no delay the call is still due in frame 1, but it comes from the delayed
                // calls and not from the first run.
                CallLater(nameof(Begin), 0f);
            }
        }

        protected override void OnUpdate()
        {
            if (StartIn == InUpdate)
            {
                Begin();
            }
        }

        protected override void OnLateUpdate()
        {
            if (StartIn == InLateUpdate)
            {
                Begin();
            }
        }

        private IEnumerator Record()
        {
            for (var i = 0; i < 3; i++)
            {
                Frames.Add(Time.FrameCount);
                // After the third entry the sequence waits on a condition that is never true, so
                // it stays alive without adding more.
                yield return i < 2 ? null : Wait.Until(() => false);
            }
        }
    }

    /// <summary>
    /// Goes through the kinds of wait one after another, noting the frame in which each one ends.
    /// </summary>
    private sealed class Chain : Component
    {
        public readonly List<string> Steps = [];
        public bool Go;
        public Sequence? Other;

        protected override void OnFirstRun() => StartSequence(Run());

        private IEnumerator Run()
        {
            Note("started");
            yield return Wait.EndOfFrame;
            Note("end of frame");
            yield return Wait.Until(() => Go);
            Note("condition");
            // Yielding an enumerator runs it to its end before this routine goes on; yielding a
            // sequence, as below, waits for one that runs by itself.
            yield return Nested();
            Note("after nested");
            Other = StartSequence(Pause());
            yield return Other;
            // Written without a frame number, because the frame in which a timed wait ends depends
            // on the step length.
            Steps.Add("other sequence done");
        }

        private IEnumerator Nested()
        {
            Note("nested");
            yield return null;
        }

        private static IEnumerator Pause()
        {
            yield return Wait.Seconds(0.5f);
        }

        private void Note(string what) => Steps.Add($"{what} {Time.FrameCount}");
    }

    private sealed class SelfEnder : Component
    {
        public string How = "";
        public Sequence? Sequence;

        protected override void OnFirstRun() => Sequence = StartSequence(EndSelf());

        private IEnumerator EndSelf()
        {
            // The wait lets StartSequence return first, so the Sequence field is set before the
            // routine ends itself.
            yield return null;
            switch (How)
            {
                case "deactivate":
                    Owner.SetActive(false);
                    break;
                case "destroy now":
                    SceneObject.DestroyNow(Owner);
                    break;
                default:
                    StopAllSequences();
                    break;
            }

            // Runs in the same step as the ending above, so this line in the log proves that the
            // step was not cut short.
            Log.Info("step ends");
        }
    }
}
