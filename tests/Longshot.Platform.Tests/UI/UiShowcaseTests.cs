/*
 * Drives the showcase screen through a headless host, with simulated pointer input and without a
 * real window. Open builds the scene and hands back both the host and the screen; each test
 * disposes the host, and reads results while it is still alive.
 */
using System.Numerics;
using Longshot.Platform.Hosting;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiShowcaseTests
{
    private static (HeadlessHost Host, UiShowcase Screen) Open(int width = 1280, int height = 720)
    {
        UiShowcase? screen = null;
        // The factory lambda fills the captured variable when the scene gets built, so the screen
        // is null until LoadScene has run.
        var host = new HeadlessHost(e => e.Scenes.Register(UiShowcase.SceneName, () => screen = UiShowcase.Build()));
        UiFixture.Resize(width, height);
        host.LoadScene(UiShowcase.SceneName).Step();
        return (host, screen!);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_control_of_the_screen_answers_the_pointer_at_any_size(int width, int height)
    {
        var (host, screen) = Open(width, height);
        using (host)
        {
            host.Click(screen.Play).Click(screen.Locked).Click(screen.Settings);
            host.Click(screen.Faded.Owner.GetComponentInChildren<UiButton>()!);
            host.DragSlider(screen.Music, 0.2f);
            // Dragging 300 pixels left scrolls the level list before Level 7 is clicked.
            host.Drag(screen.Levels.Rect.ScreenRect.Center, screen.Levels.Rect.ScreenRect.Center - new Vector2(300f, 0f));
            var level7 = host.Find("Level 7")!.GetComponent<UiButton>()!;
            host.Click(level7);

            // Five buttons are clicked, yet the locked and faded ones add nothing, while Play logs
            // two entries. Level 7 reports "level 6", a zero-based index.
            Assert.Equal(["play-configured", "play", "settings", "level 6"], screen.Clicks);
            Assert.Equal(0.2f, screen.Music.Value, 2);
            Assert.True(screen.Levels.Content!.ScreenRect.X < screen.Levels.Rect.ScreenRect.X);
        }
    }

    [Fact]
    public void The_screen_holds_every_kind_of_graphic_and_control()
    {
        var (host, _) = Open();
        using (host)
        {
            var kinds = UiSystem.Current!.CollectDrawItems().Select(i => i.Graphic.GetType()).ToHashSet();

            // SetEquals fails on an additional graphic type as well as on a missing one.
            Assert.True(kinds.SetEquals([typeof(UiImage), typeof(UiText), typeof(UiRawImage)]));
            Assert.NotNull(host.FindComponent<UiSlider>());
            Assert.NotNull(host.FindComponent<UiScrollView>());
            Assert.NotNull(host.FindComponent<UiAlphaGroup>());
            Assert.NotNull(host.FindComponent<UiMask>());
        }
    }
}
