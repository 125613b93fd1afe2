/*
 * Checks the accessibility settings (text size, captions, outlines, reduced effects) by their
 * effect on running city levels. Most tests start a level through CityHost, change a setting on
 * the static AccessibilitySettings, step the host and then read the scene or the collected UI draw
 * items. Where a setting replaces a normal look, the test also switches it off again to see that
 * look return. Arranged and AssertNoOverflow lay texts out with the rectangle and pixel scale of
 * their draw items, so they judge the size that is really drawn.
 */
using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Rendering;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class AccessibilityTests
{
    [Theory]
    [InlineData(125)]
    [InlineData(150)]
    public void A_larger_text_size_reflows_the_briefing_and_the_win_screen_inside_their_boxes(int size)
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        var detail = GameManager.instance!.GamePlayPanelData.enemyDetailText!;
        Assert.True(host.StepUntil(() => GameManager.instance!.GamePlayPanelData.play!.Owner.ActiveSelf, maxSeconds: 15));
        // Play being shown means the typing has ended, so both measurements cover the whole
        // briefing. This one must be taken before the setting changes.
        var normal = Arranged(detail);

        AccessibilitySettings.TextSize = size;
        var larger = Arranged(detail);
        Assert.True(larger.Size > normal.Size, $"{larger.Size} at {size} % against {normal.Size}");
        Assert.True(larger.Lines >= normal.Lines);
        AssertNoOverflow(host);

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
        // PlayOut returns as soon as the outcome is known; the extra second lets the win screen
        // come up before its texts are measured.
        host.StepSeconds(1);
        AssertNoOverflow(host);
    }

    [Fact]
    public void Captions_show_each_cue_only_with_the_setting_on_and_say_where_gunfire_comes_from()
    {
        using var host = CityHost.Start(0, out _);
        host.Step();
        var strip = host.FindComponent<CaptionStrip>()!;

        // With the setting still off, a raised cue must leave the strip's text disabled.
        Captions.Raise(CaptionCue.Siren);
        host.Step();
        Assert.False(strip.text!.Enabled);

        AccessibilitySettings.Captions = true;
        // Raises every cue within one step, yet the strip ends up with three lines. Gunfire is not
        // among them, so its wording with a side is checked through Captions.Text instead.
        foreach (var cue in Enum.GetValues<CaptionCue>())
        {
            Captions.Raise(cue, cue == CaptionCue.EnemyFire ? "left" : null);
        }

        host.Step();
        Assert.True(strip.text.Enabled);
        Assert.Equal(["[A scream]", "[Explosion]", "[Helicopter rotors]"], strip.Showing);
        Assert.Equal("[Gunfire from the left]", Captions.Text(CaptionCue.EnemyFire, "left"));

        host.StepSeconds(CaptionStrip.ShowSeconds + 0.2);
        Assert.Empty(strip.Showing);
        Assert.Equal(string.Empty, strip.text.Text);
    }

    /// <summary>
    /// The listener stands at the origin and looks along +Z. The larger horizontal part decides:
    /// (-1, 0.2) becomes (-50, 150, 10) after scaling, slightly ahead but mostly to the left. The
    /// height of 150 must not affect the answer.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "ahead")]
    [InlineData(1f, 0f, "right")]
    [InlineData(-1f, 0.2f, "left")]
    [InlineData(0.1f, -1f, "behind")]
    public void The_side_of_a_sound_is_told_from_where_the_player_looks(float x, float z, string side) =>
        Assert.Equal(side, Captions.Side(Vector3.Zero, Vector3.UnitZ, new Vector3(x, 3f, z) * 50f));

    [Theory]
    [InlineData(1, AutoplayMode.Idle, CaptionCue.Siren)]
    [InlineData(0, AutoplayMode.Miss, CaptionCue.EnemyFire)]
    [InlineData(1, AutoplayMode.Civilian, CaptionCue.Scream)]
    public void The_sounds_of_a_level_that_carry_meaning_are_captioned(int level, AutoplayMode mode, CaptionCue expected)
    {
        // The second city level starts the police car's siren with play; a miss in the plaza makes its gunmen shoot back.
        using var host = CityHost.Start(level, out var driver, mode);
        // Subscribed before play begins, so that no cue of the played level is missed. The
        // captions setting is not turned on here: what counts is that the cue is raised, not that
        // the strip shows it.
        var heard = new List<CaptionCue>();
        Captions.Raised += (cue, _) => heard.Add(cue);

        host.PlayOut(driver!);
        // Leaves time for sounds that come after the outcome is already decided.
        host.StepSeconds(5);

        Assert.Contains(expected, heard);
    }

    [Fact]
    public void Outlines_mark_enemies_and_civilians_in_the_two_colours_only_while_on()
    {
        using var host = CityHost.Start(1, out var driver, AutoplayMode.Idle);
        // The city's own rim light is the look with the setting off; without it nothing is outlined.
        FigureRimLight.instance!.Enabled = false;
        host.StepSeconds(0.5);
        var outlines = host.FindComponent<ActorOutlines>()!;
        Assert.Empty(outlines.Outlined);

        AccessibilitySettings.Outlines = true;
        host.Step();
        var enemy = GamePlayData.instance!.enemys[0].GetComponentsInChildren<MeshDrawer>()[0];
        var orange = AccessibilitySettings.EnemyOutline;
        Assert.Equal(new Vector4(orange.R, orange.G, orange.B, 1f), enemy.Outline);
        // Civilians are recognised by the blue channel alone, within a small tolerance for
        // floating-point error.
        Assert.Contains(outlines.Outlined, d => d.Outline is { } c && MathF.Abs(c.Z - AccessibilitySettings.CivilianOutline.B) < 1e-4f);

        AccessibilitySettings.Outlines = false;
        host.Step();
        // Null, not the rim colour, because the rim light was disabled at the start of the test.
        Assert.Null(enemy.Outline);
        Assert.Empty(outlines.Outlined);
    }

    [Fact]
    public void At_night_every_figure_catches_the_rim_light_and_the_outline_setting_takes_its_place()
    {
        using var host = CityHost.Start(0, out _);
        host.StepSeconds(0.5);
        var rim = FigureRimLight.instance!.colour;
        var rimRgba = new Vector4(rim.R, rim.G, rim.B, 1f);
        var figures = GamePlayData.instance!.enemys.Concat(SceneObject.FindAllWithTag(Res.PEOPLE_TAG)).ToList();
        // Assert.All passes on an empty list, so the count is checked first. This level has three
        // enemies and two bystanders.
        Assert.True(figures.Count >= 5, $"{figures.Count} figures");
        Assert.All(figures, f => Assert.All(f.GetComponentsInChildren<MeshDrawer>(), d => Assert.Equal(rimRgba, d.Outline)));

        AccessibilitySettings.Outlines = true;
        host.Step();
        var orange = AccessibilitySettings.EnemyOutline;
        Assert.All(GamePlayData.instance.enemys, f => Assert.All(f.GetComponentsInChildren<MeshDrawer>(), d => Assert.Equal(new Vector4(orange.R, orange.G, orange.B, 1f), d.Outline)));

        // The rim light must come back on enemies and civilians alike, although the orange check
        // above looked at enemies only.
        AccessibilitySettings.Outlines = false;
        host.Step();
        Assert.All(figures, f => Assert.All(f.GetComponentsInChildren<MeshDrawer>(), d => Assert.Equal(rimRgba, d.Outline)));
    }

    /// <summary>
    /// The setter reaches Haptic at once: no scene is loaded and no step is taken between the
    /// change and the check.
    /// </summary>
    [Fact]
    public void Reduced_effects_tone_the_shake_down_and_are_kept()
    {
        using var host = new HeadlessHost(GameSetup.Configure);
        AccessibilitySettings.ReducedEffects = true;
        Assert.Equal(AccessibilitySettings.ReducedShare, Haptic.ShakeStrength);
        AccessibilitySettings.ReducedEffects = false;
        Assert.Equal(1f, Haptic.ShakeStrength);
    }

    /// <summary>
    /// Goes through the real start of play (briefing, play button, controls card) before firing one
    /// shot. The flash must appear at the fire reference, have the scale of the row, and be gone
    /// 0.2 s later.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, AccessibilitySettings.ReducedShare)]
    public void The_player_s_rifle_flashes_at_its_muzzle_for_a_moment_at_the_size_the_setting_asks_for(bool reduced, float scale)
    {
        using var host = CityHost.Start(0, out _);
        AccessibilitySettings.ReducedEffects = reduced;
        var screen = GameManager.instance!.GamePlayPanelData;
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));
        host.Click(screen.play!).StepSeconds(2);
        // The card is closed first, so that the mouse press below is a shot taken in open play.
        host.Click(ControlsCard.instance!.closeButton!).Step();
        var weapon = PlayerWeaponController.instance!;
        var pool = weapon.m_muzzleFlashPooler!;

        host.Input.MoveTo(new Vector2(640f, 360f));
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetButton(MouseButton.Left, false);
        // The pooler's children include idle flashes, so the active flag tells which one is
        // showing. Single also proves that one press gives one flash.
        var flash = Assert.Single(pool.Transform.Children, c => c.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(weapon.m_fireReference!.Position, flash.Position) < 0.01f);
        Assert.Equal(scale, flash.LocalScale.X, 3);

        host.StepSeconds(0.2);
        Assert.DoesNotContain(pool.Transform.Children, c => c.Owner.ActiveSelf);
    }

    /// <summary>
    /// ArrangedSize is read after Arrange, so that it belongs to this rectangle and pixel scale.
    /// </summary>
    private static (float Size, int Lines) Arranged(UiText text)
    {
        var item = Item(text);
        var lines = text.Arrange(item.Rect, item.PixelScale).Count;
        return (text.ArrangedSize, lines);
    }

    /// <summary>
    /// Collects the draw items afresh on each call, and throws if the text is not being drawn at
    /// the moment.
    /// </summary>
    private static UiDrawItem Item(UiText text) => UiSystem.Current!.CollectDrawItems().First(i => ReferenceEquals(i.Graphic, text));

    // Every shown text lies inside its box, unless even its own size could not (it is then drawn at that size).
    private static void AssertNoOverflow(HeadlessHost host)
    {
        // Empty texts are left out because the last line is read below, which needs at least one
        // line.
        var items = UiSystem.Current!.CollectDrawItems().Where(i => i.Graphic is UiText { Text.Length: > 0 }).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            var text = (UiText)item.Graphic;
            var lines = text.Arrange(item.Rect, item.PixelScale);
            var size = text.ArrangedSize;
            // The text's own size in pixels, for comparison with the arranged one: a font size of
            // 30 at a pixel scale of 1.5 gives 45.
            var own = text.FontSize * item.PixelScale;
            var bottom = lines[^1].Position.Y + size;
            var widest = lines.Max(l => TextLayout.Measurer.Measure(l.Text, text.Style, size));
            // The last line's top plus the text size gives the bottom edge. One pixel of slack in
            // each direction absorbs rounding.
            var fits = bottom <= item.Rect.Y + item.Rect.Height + 1f && widest <= item.Rect.Width + 1f;
            Assert.True(fits || MathF.Abs(size - own) < 0.01f, $"\"{text.Text}\" in {text.Owner.Name} overflows at {size}");
        }
    }
}
