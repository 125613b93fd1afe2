/*
 * Checks small components that need no level: the flying coin, the turning display object, the
 * device set-up, the tween handlers, the animation events and the renderer collector. Each test
 * opens an empty scene through Start, adds just the objects it needs and steps the host.
 * Components added this way get their first frame at the next step, so their settings can be
 * filled in before it. Device and log settings are static and outlast a host, so the tests set
 * them to known values first.
 */
using System.Numerics;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Rendering;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Tests.Presentation;

public class SmallComponentsTests
{
    /// <summary>
    /// The scene that Start registers with nothing in it; the tests add their own objects.
    /// </summary>
    private const string Stage = "Stage";

    [Fact]
    public void A_coin_chasing_a_far_counter_is_removed_after_a_second_wherever_it_is()
    {
        using var host = Start();
        // The counter is too far away to be reached in time, so the removal can only be due to the
        // second running out: the coin is alive at 0.95 seconds and gone at 1.05.
        var coin = Coin(new Vector3(10000f, 0f, 0f));
        host.StepSeconds(0.95);
        Assert.True(coin.IsLive());
        var x = coin.Transform.Position.X;
        // The coin has moved a good way but has not arrived.
        Assert.InRange(x, 1000f, 9999f);

        host.StepSeconds(0.1);
        Assert.False(coin.IsLive());
    }

    [Fact]
    public void A_frame_longer_than_half_a_second_puts_the_coin_on_the_counter()
    {
        using var host = Start();
        var coin = Coin(new Vector3(40f, 30f, 0f));

        // The engine cuts real frames at a third of a second; a faster game clock makes the long frame.
        Time.Scale = 2f;
        // At scale 2 a real frame of a third of a second is about 0.67 game seconds, more than the
        // half second at issue. The coin must then stop exactly on the counter and not shoot past
        // it.
        host.Frame(Clock.MaxFrameDelta);

        Assert.Equal(new Vector3(40f, 30f, 0f), coin.Transform.Position);
    }

    [Fact]
    public void A_coin_made_disabled_waits_until_it_is_enabled()
    {
        using var host = Start();
        var coin = Coin(new Vector3(40f, 0f, 0f));
        var collector = coin.GetComponent<CoinCollector>()!;
        // Switched off before its first frame, so the chase has not begun and the routine is still
        // null two seconds later.
        collector.Enabled = false;
        host.StepSeconds(2);
        Assert.True(coin.IsLive());
        Assert.Null(collector.routine);

        collector.Enabled = true;
        // The second counts from the enabling: after 0.5 seconds the coin is still there, after
        // 1.1 it is gone.
        host.StepSeconds(0.5);
        Assert.True(coin.IsLive());
        host.StepSeconds(0.6);
        Assert.False(coin.IsLive());
    }

    [Fact]
    public void Only_a_moving_touch_turns_a_display_object_about_the_vertical_while_the_spin_goes_on()
    {
        using var host = Start();
        var spinner = new SceneObject("Rifle").AddComponent<Rotation>();
        spinner.rotation = new Vector3(0f, 0f, 30f);
        host.Input.MoveTo(new Vector2(400f, 300f));
        host.Input.SetButton(MouseButton.Left, true);
        // The button is held but the pointer rests, so only the spin about the third axis may show
        // and the turn about the vertical must stay at 0.
        host.Step(31);
        Assert.Equal(0f, EulerAngles.Signed(spinner.Transform.EulerAnglesWorld.Y), 2);
        Assert.NotEqual(0f, spinner.Transform.EulerAnglesWorld.Z);

        // A new object with no spin set here starts unturned, so its angle comes from the one drag
        // that follows.
        var turner = new SceneObject("Display").AddComponent<Rotation>();
        host.Input.MoveBy(new Vector2(50f, 0f));
        host.Step();
        // A move of 50 to the right gives -5 degrees in that frame: a tenth of a degree for each
        // unit, in the opposite direction.
        Assert.Equal(-5f, EulerAngles.Signed(turner.Transform.EulerAnglesWorld.Y), 3);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 2048 gives quality 0 and the small
    /// resolution, 2049 to 4095 gives quality 2, and 4096 gives quality 3.
    /// </summary>
    [Theory]
    [InlineData(1024, 0, true)]
    [InlineData(2048, 0, true)]
    [InlineData(2049, 2, false)]
    [InlineData(4095, 2, false)]
    [InlineData(4096, 3, false)]
    public void The_device_set_up_picks_the_quality_by_memory(int memory, int quality, bool smallScreen)
    {
        using var host = Start();
        Log.LevelChosen = false;
        Device.RequestedResolution = null;
        // Starts at 1, so that the 0 expected below has to be set by the component.
        Device.VSyncCount = 1;
        var setup = new SceneObject("Device").AddComponent<Performance>();
        host.Step();
        // The frame before this lets the component start up by itself; the call then applies the
        // row's memory instead of the test machine's.
        setup.PerformanceSetup(memory);

        Assert.Equal(quality, Device.QualityLevel);
        Assert.Equal(smallScreen ? (800, 480) : null, Device.RequestedResolution);
        Assert.Equal(0, Device.VSyncCount);
        Assert.Equal(LogLevel.Errors, Log.Level);
        // The request is static and would otherwise be carried into the next test.
        Device.RequestedResolution = null;
    }

    [Fact]
    public void The_device_set_up_leaves_a_chosen_log_level_as_it_is()
    {
        using var host = Start();
        // With the level marked as chosen, the set-up must skip the log level but still switch off
        // vertical sync.
        Log.LevelChosen = true;
        Log.Level = LogLevel.All;
        new SceneObject("Device").AddComponent<Performance>();
        host.Step();

        Assert.Equal(LogLevel.All, Log.Level);
        Assert.Equal(0, Device.VSyncCount);
        Device.RequestedResolution = null;
    }

    [Fact]
    public void The_tween_handlers_rewind_and_play_their_animations_when_enabled_and_on_a_click()
    {
        using var host = Start();
        var panel = new SceneObject("Panel");
        // The panel is off while its components are added and configured, so switching it on later
        // is what starts the animation.
        panel.SetActive(false);
        var pop = panel.AddComponent<TweenAnimation>();
        pop.UseFrom = true;
        pop.From = new Vector3(0.5f);
        pop.To = Vector3.One;
        pop.Duration = 0.5f;
        // Both handlers are given the same animation: one stands for the start on enabling, the
        // other for the click.
        panel.AddComponent<UIAnimationHandler>().tweenComponents.Add(pop);
        var handler = panel.AddComponent<TweenHandler>();
        handler.tweenComponents.Add(pop);

        panel.SetActive(true);
        host.Step();
        // After one frame the scale has left neither the range nor the beginning: it started from
        // 0.5 and is not yet at 1.
        Assert.InRange(panel.Transform.LocalScale.X, 0.5f, 0.99f);
        // Twice the duration of 0.5 seconds, so the animation has run out before the click.
        host.StepSeconds(1);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);

        handler.BtnClick();
        // No frame has run since the click, so the rewind to 0.5 is immediate.
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 3);
        Assert.True(pop.IsPlaying);
    }

    [Fact]
    public void The_animation_events_switch_off_the_animator_or_the_object()
    {
        using var host = Start();
        var truck = new SceneObject("Truck");
        var animator = truck.AddComponent<AnimationStateController>();
        var events = truck.AddComponent<AnimationEventsScript>();
        host.Step();

        events.ChangeTruckImage();
        events.SpawnCoins();
        events.DisableThisAnimator();
        Assert.False(animator.Enabled);
        // Checked before the last call, because switching off the animator must leave the object
        // itself on.
        Assert.True(truck.ActiveSelf);
        events.DisableThisObject();
        Assert.False(truck.ActiveSelf);
    }

    [Fact]
    public void The_renderer_collector_tells_posed_bodies_from_still_meshes()
    {
        using var host = Start();
        var root = new SceneObject("Level");
        var crate = new SceneObject("Crate", root.Transform).AddComponent<MeshDrawer>();
        var body = new SceneObject("Enemy", root.Transform);
        body.AddComponent<AnimationStateController>();
        // The mesh lies two levels below the object with the animator, so the collector has to
        // look further up than the direct parent to count it as posed.
        var limb = new SceneObject("Arm", new SceneObject("Pose", body.Transform).Transform).AddComponent<MeshDrawer>();
        // Added after the meshes, since its lists are read right away without a frame in between.
        var mixer = root.AddComponent<ControllerMixer>();

        Assert.Same(mixer, ControllerMixer.instance);
        Assert.Equal([crate], mixer.m_meshRenderers);
        Assert.Equal([limb], mixer.m_skinRenderers);
    }

    /// <summary>
    /// Applies the game's own engine set-up but opens a bare scene, so the components run under the
    /// real configuration with nothing else around them. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(engine =>
        {
            GameSetup.Configure(engine);
            engine.Scenes.Register(Stage, () => { });
        });
        return host.LoadScene(Stage);
    }

    /// <summary>
    /// Sets the coin's target before a frame can run, so the chase starts with the counter known.
    /// The coin itself is left at the default position.
    /// </summary>
    private static SceneObject Coin(Vector3 counter)
    {
        var bar = new SceneObject("CoinsBar");
        bar.Transform.Position = counter;
        var coin = new SceneObject("Coin");
        coin.AddComponent<CoinCollector>().coinsBar = bar.Transform;
        return coin;
    }
}
