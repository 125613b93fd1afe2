/*
 * Checks how one scene replaces another: how a held load waits, what survives the swap, when in a
 * frame it happens and what an unknown name does. TwoScenes registers scenes A and B, each with a
 * marker object that shows which scene is live, and lets a test add more objects to A's builder.
 * The tests drive the host step by step, because loads advance and swap as frames run. Loader
 * waits for a load from inside a sequence, while Probe's journal gives the order of the hooks and
 * the frame each ran in.
 */
using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Scenes;
using Longshot.Platform.Tests.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Scenes;

public sealed class SceneLoadingTests
{
    [Fact]
    public void A_held_load_stays_at_0_9_until_allowed_and_then_swaps()
    {
        using var host = TwoScenes();
        host.LoadScene("A").Step();
        var load = host.Engine.Scenes.LoadAsync("B");
        load.AllowSceneActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            progress.Add(load.Progress);
        }

        // Equal to its own sorted copy means progress never went backwards.
        Assert.Equal(progress.Order(), progress);
        // The first ten steps leave the load time to get there; from then on it must sit at
        // exactly 0.9, since Loader compares against that value.
        Assert.All(progress[10..], p => Assert.Equal(0.9f, p));
        Assert.False(load.IsDone);
        Assert.Equal("A", host.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find("inA"));

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("B", GameScenes.ActiveName);
        Assert.Null(host.Find("inA"));
        Assert.NotNull(host.Find("inB"));
    }

    [Fact]
    public void A_loading_sequence_allows_activation_once_progress_reaches_0_9()
    {
        using var host = TwoScenes();
        host.LoadScene("A");
        var loader = new SceneObject("loader");
        // Without this the swap to B would destroy the loader, and its sequence would end before
        // it could log the new scene.
        loader.KeepAcrossLoads();
        var runner = loader.AddComponent<Loader>();
        host.Step();
        runner.StartSequence(runner.LoadHeld("B"));

        Assert.True(host.StepUntil(() => GameScenes.ActiveName == "B", maxSeconds: 1));
        // The swap ends a step, so the waiting sequences need another frame to see IsDone and go
        // on to the log line.
        host.Step();
        Assert.Contains(0.9f, runner.Shown);
        Assert.True(host.Logged("loaded B"));
    }

    [Fact]
    public void Objects_kept_across_loads_stay_with_their_children_and_everything_else_goes()
    {
        using var host = TwoScenes(() =>
        {
            var keeper = new SceneObject("keeper");
            keeper.KeepAcrossLoads();
            new SceneObject("keeperChild", keeper.Transform).AddComponent<Probe>();
            var plain = new SceneObject("plain");
            plain.AddComponent<Probe>();
            _ = new SceneObject("plainChild", plain.Transform);
            // Created beneath plain, which is destroyed by the swap, so it survives only if
            // keeping it also frees it from that parent's fate.
            new SceneObject("moved", plain.Transform).KeepAcrossLoads();
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
        });
        host.LoadScene("A").Step();
        // Taken before the swap, because a destroyed object could not be looked up by name
        // afterwards.
        var keeper = host.Find("keeper")!;
        var keeperChild = host.Find("keeperChild")!;
        var moved = host.Find("moved")!;
        var gone = new[] { host.Find("inA")!, host.Find("plain")!, host.Find("plainChild")!, host.Find("hidden")! };

        host.Engine.Scenes.Load("B");
        host.Step();

        Assert.All(new[] { keeper, keeperChild, moved }, o => Assert.True(o.IsLive()));
        Assert.Same(keeper.Transform, keeperChild.Transform.Parent);
        Assert.All(gone, o => Assert.False(o.IsLive()));
        // Journal entries end in the frame count. The load was asked for between frames, so the
        // swap comes before frame 2 begins and is recorded as 1.
        Assert.Contains("plain destroyed 1", Probe.Journal());
        // The prefix "keeperChild d" covers both "disabled" and "destroyed".
        Assert.DoesNotContain(Probe.Journal(), e => e.StartsWith("keeperChild d", StringComparison.Ordinal));
        Assert.NotNull(host.Find("inB"));
    }

    [Fact]
    public void A_kept_object_switched_off_and_on_by_the_next_scene_build_runs_both_hooks()
    {
        SceneObject keeper = null!;
        using var host = new HeadlessHost(e =>
        {
            e.Scenes.Register("A", () =>
            {
                keeper = new SceneObject("keeper");
                keeper.KeepAcrossLoads();
                keeper.AddComponent<Probe>();
            });
            e.Scenes.Register("B", () =>
            {
                // A's builder assigns keeper, so A must be loaded before B. Switching off and on
                // within one build leaves the state unchanged, yet both hooks must run rather than
                // cancel out.
                keeper.SetActive(false);
                keeper.SetActive(true);
            });
        });
        host.LoadScene("A").Step();
        host.LoadScene("B").Step();
        keeper.SetActive(false);

        Assert.Equal(["keeper disabled 1", "keeper enabled 1", "keeper update 2", "keeper late 2", "keeper disabled 2"], Probe.Journal("keeper")[^5..]);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_swaps_at_its_end()
    {
        using var host = TwoScenes(() => new SceneObject("asker").AddComponent<Probe>().Updating = p =>
        {
            if (Time.FrameCount == 2)
            {
                GameScenes.Load("B");
            }
        });
        host.LoadScene("A").Step(2);

        // The load is requested in update, but late update of the same frame still runs before the
        // object is disabled and destroyed.
        Assert.Equal(["asker update 2", "asker late 2", "asker disabled 2", "asker destroyed 2"], Probe.Journal("asker")[^4..]);
        Assert.Equal("B", GameScenes.ActiveName);
        Assert.NotNull(host.Find("inB"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        using var host = TwoScenes();
        host.LoadScene("A");

        host.Engine.Scenes.Load("Nowhere");
        var load = host.Engine.Scenes.LoadAsync("Nowhere");
        host.Step(2);

        Assert.True(host.Logged("No scene named \"Nowhere\" is registered."));
        // A load that cannot start must still report done, or a sequence looping until IsDone, as
        // Loader.Watch does, would wait forever.
        Assert.True(load.IsDone);
        Assert.Equal("A", GameScenes.ActiveName);
        Assert.NotNull(host.Find("inA"));
    }

    private static HeadlessHost TwoScenes(Action? moreInA = null) => new(e =>
    {
        e.Scenes.Register("A", () =>
        {
            _ = new SceneObject("inA");
            moreInA?.Invoke();
        });
        e.Scenes.Register("B", () => _ = new SceneObject("inB"));
    });

    private sealed class Loader : Component
    {
        public readonly List<float> Shown = [];

        public IEnumerator LoadHeld(string scene)
        {
            var load = GameScenes.LoadAsync(scene);
            load.AllowSceneActivation = false;
            // Yielding the nested sequence suspends this one until Watch ends, which happens once
            // the load is done.
            var watch = StartSequence(Watch(load));
            yield return watch;
            Log.Info($"loaded {GameScenes.ActiveName}");
        }

        private IEnumerator Watch(SceneLoad load)
        {
            while (!load.IsDone)
            {
                Shown.Add(load.Progress);
                // A held load stops at 0.9 and never reaches 1 by itself, so waiting here for 1
                // would hang. The value is recorded first, which is how 0.9 gets into Shown.
                if (load.Progress >= 0.9f)
                {
                    load.AllowSceneActivation = true;
                }

                yield return null;
            }
        }
    }
}
