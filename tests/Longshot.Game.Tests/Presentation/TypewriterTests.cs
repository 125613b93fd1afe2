/*
 * Tests how TypingWriting types a briefing into a UiText and then brings up the play button.
 * Briefing builds a host with one scene (a GameManager, a hidden play button and a label), loads
 * it and advances one step. Each test then moves game time or input forward and reads Label and
 * PlayShown. Both look into the live scene, so they work only after a host has loaded it.
 */
using Longshot.Game.Data;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public sealed class TypewriterTests
{
    private const string Scene = "Briefing";

    private static HeadlessHost Briefing(string text, string cursor, bool cursorFirst, float delay)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Register(Scene, () =>
        {
            var registry = new SceneObject("GameManager").AddComponent<GameManager>();
            var play = new SceneObject("Play");
            // Starts hidden, so a true PlayShown means that something turned it on during the
            // test.
            play.SetActive(false);
            registry.GamePlayPanelData = new GamePlayPanelData { play = play.AddComponent<UiButton>() };
            var label = new SceneObject("Label");
            label.AddComponent<UiText>().Text = text;
            var writer = label.AddComponent<TypingWriting>();
            writer.leadingChar = cursor;
            writer.leadingCharBeforeDelay = cursorFirst;
            writer.delayBeforeStart = delay;
            writer.timeBtwChars = 0.1f;
        }));
        return host.LoadScene(Scene).Step();
    }

    /// <summary>
    /// Found anew on each read, because the retry test loads the scene again and a kept reference
    /// would belong to the replaced label.
    /// </summary>
    private static string Label => SceneObject.Find("Label")!.GetComponent<UiText>()!.Text;

    private static bool PlayShown => GameManager.instance!.GamePlayPanelData.play!.Owner.ActiveSelf;

    /// <summary>
    /// With "Hi", a 0.5 s delay and 0.1 s per letter, the first letter is up when the delay ends,
    /// 0.2 s more completes the text and drops the cursor, and play follows within the next second.
    /// The "&lt;&gt;" row makes sure that a cursor of several characters is removed whole.
    /// </summary>
    [Theory]
    [InlineData("", false, "", "H", "Hi")]
    [InlineData("_", false, "", "H_", "Hi")]
    [InlineData("_", true, "_", "H_", "Hi")]
    [InlineData("<>", true, "<>", "H<>", "Hi")]
    public void The_cursor_follows_the_last_letter_and_goes_at_the_end(string cursor, bool cursorFirst, string waiting, string first, string end)
    {
        using var host = Briefing("Hi", cursor, cursorFirst, delay: 0.5f);

        Assert.Equal(waiting, Label);
        host.StepSeconds(0.5);
        Assert.Equal(first, Label);
        host.StepSeconds(0.2);
        Assert.Equal(end, Label);
        Assert.False(PlayShown);
        host.StepSeconds(1);
        Assert.True(PlayShown);
    }

    [Fact]
    public void An_empty_briefing_shows_play_a_second_after_the_delay_and_a_pause_holds_it()
    {
        using var host = Briefing("", "_", false, delay: 0.5f);
        // Three seconds at scale 0 must use up nothing of the 0.5 s delay and the 1 s wait.
        // Counted from the resume, 1.4 s is just short of that 1.5 s and 1.6 s is past it.
        Platform.Timing.Time.Scale = 0f;
        host.StepSeconds(3);
        Assert.False(PlayShown);

        Platform.Timing.Time.Scale = 1f;
        host.StepSeconds(1.4);
        Assert.False(PlayShown);
        host.StepSeconds(0.2);
        Assert.True(PlayShown);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("space")]
    [InlineData("enter")]
    public void A_click_space_or_enter_completes_the_briefing_at_once_and_shows_play(string how)
    {
        using var host = Briefing("A long briefing to read", "_", false, 0f);
        // At 0.1 s a letter the 23 characters need over two seconds, so the press below lands in
        // the middle of the typing.
        host.StepSeconds(0.35);
        Assert.NotEqual("A long briefing to read", Label);

        Press(host, how);

        Assert.Equal("A long briefing to read", Label);
        Assert.True(PlayShown);
        // Longer than the typing would have taken, so a writer still running after the skip would
        // show up here.
        host.StepSeconds(3);
        Assert.Equal("A long briefing to read", Label);
    }

    [Fact]
    public void A_retry_shows_the_briefing_already_typed()
    {
        using var host = Briefing("Hold the roof", "_", false, 0f);
        host.StepSeconds(3);
        Assert.Equal("Hold the roof", Label);

        // The second load has to use the same host: the theories above give a fresh host the same
        // text again and it types from the start.
        host.LoadScene(Scene).Step();

        Assert.Equal("Hold the roof", Label);
        Assert.True(PlayShown);
    }

    private static void Press(HeadlessHost host, string how)
    {
        switch (how)
        {
            case "click":
                host.Input.SetButton(Platform.Input.MouseButton.Left, true);
                host.Step();
                host.Input.SetButton(Platform.Input.MouseButton.Left, false);
                break;
            default:
                var key = how == "space" ? Platform.Input.Key.Space : Platform.Input.Key.Enter;
                host.Input.SetKey(key, true);
                host.Step();
                host.Input.SetKey(key, false);
                break;
        }

        // The release is set after the step that saw the press, so it takes another step to be
        // processed.
        host.Step();
    }
}
