/*
 * Builds one demonstration screen and returns references to the controls that callers want to
 * inspect or change. Build lays out a header, then has one helper each for the settings, mission,
 * icon and level panels, and gathers their results in a UiShowcase. One list of strings is passed
 * to the helpers with buttons, and button callbacks append a word to it, so the list records
 * clicks in order. Positions are fixed numbers for a 1280 by 720 canvas and leave narrow gaps
 * between panels, so resizing one panel usually means moving its neighbours.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

/// <summary>A screen with every control, for the headless tests and the window screenshots.</summary>
public sealed class UiShowcase
{
    public const string SceneName = "UI Showcase";

    public required UiButton Play { get; init; }

    public required UiButton Locked { get; init; }

    public required UiButton Settings { get; init; }

    public required UiSlider Music { get; init; }

    /// <summary>
    /// Runs from 0 to 100, unlike Music, which runs from 0 to 1.
    /// </summary>
    public required UiSlider Loading { get; init; }

    public required UiImage Health { get; init; }

    public required UiImage Timer { get; init; }

    /// <summary>
    /// Built with Interactable off, so the button inside it does not record a click until that is
    /// changed.
    /// </summary>
    public required UiAlphaGroup Faded { get; init; }

    public required UiScrollView Levels { get; init; }

    public required UiRawImage Portrait { get; init; }

    /// <summary>
    /// The very list the button callbacks append to. Clear it between checks rather than working on
    /// a copy, which would receive no further entries.
    /// </summary>
    public required List<string> Clicks { get; init; }

    /// <summary>Builds the screen into the current scene.</summary>
    public static UiShowcase Build(ITextureSource? portrait = null)
    {
        // Has to exist before the controls, because their callbacks capture it.
        var clicks = new List<string>();
        var canvas = Ui.Canvas("Showcase");
        var header = canvas.Panel("Header", UiLayout.TopStrip(76f), UiTheme.Panel);
        header.Rect.Icon("Coin", UiLayout.At(UiAnchor.Left, 44f, 44f, 24f), UiIcon.Coins, UiTheme.Gold);
        header.Rect.Text("Cash", UiLayout.At(UiAnchor.Left, 200f, 44f, 80f), "12450", 32f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.Gold);
        header.Rect.Heading("Title", UiLayout.Centered(500f, 60f), "LONGSHOT", 44f);
        // The header's right-hand buttons are placed by their distance from the right edge: 24 +
        // 56 = 80, a gap of 12 puts Home at 92, and 92 + 56 + 16 puts More at 164. Widening one
        // means moving those to its left.
        var settings = header.Rect.IconButton("Settings", UiLayout.At(UiAnchor.Right, 56f, 56f, -24f), UiIcon.Settings, () => clicks.Add("settings"));
        header.Rect.IconButton("Home", UiLayout.At(UiAnchor.Right, 56f, 56f, -92f), UiIcon.Home, () => clicks.Add("home"));
        header.Rect.Button("More", UiLayout.At(UiAnchor.Right, 150f, 50f, -164f), "+100", UiIcon.Advert, () => clicks.Add("more"));

        // Across 1280 units the three upper panels take x 24 to 384, 400 to 880 and 896 to 1256,
        // down to y 526. The level panel starts at y 534.
        var (music, faded) = BuildSettings(canvas, clicks);
        var (play, locked, health, timer, loading, raw) = BuildMission(canvas, portrait, clicks);
        BuildIcons(canvas);
        var levels = BuildLevels(canvas, clicks);

        var showcase = new UiShowcase
        {
            Play = play,
            Locked = locked,
            Settings = settings,
            Music = music,
            Loading = loading,
            Health = health,
            Timer = timer,
            Faded = faded,
            Levels = levels,
            Portrait = raw,
            Clicks = clicks,
        };
        // Added as a listener on top of the callback given at creation, so one click on Play
        // records "play-configured" and then "play".
        play.OnClick.AddListener(() => clicks.Add("play"));
        return showcase;
    }

    private static (UiSlider Music, UiAlphaGroup Faded) BuildSettings(UiRect canvas, List<string> clicks)
    {
        var panel = canvas.Panel("Settings Panel", UiLayout.At(UiAnchor.TopLeft, 360f, 430f, 24f, 96f));
        var p = panel.Rect;
        p.Heading("Heading", UiLayout.Row(14f, 44f, 20f), "SETTINGS", 32f, UiAnchor.Left);
        p.Icon("Music Icon", UiLayout.At(UiAnchor.TopLeft, 36f, 36f, 20f, 80f), UiIcon.Music);
        var music = p.Slider("Music", UiLayout.At(UiAnchor.TopLeft, 270f, 36f, 70f, 80f), 0f, 1f, 0.7f);
        p.Icon("Sound Icon", UiLayout.At(UiAnchor.TopLeft, 36f, 36f, 20f, 140f), UiIcon.Sound);
        p.Slider("Sound", UiLayout.At(UiAnchor.TopLeft, 270f, 36f, 70f, 140f), 0f, 1f, 0.4f);
        p.Icon("Vibration Icon", UiLayout.At(UiAnchor.TopLeft, 36f, 36f, 20f, 200f), UiIcon.Vibration);
        p.Text("Vibration Label", UiLayout.At(UiAnchor.TopLeft, 150f, 36f, 70f, 200f), "Vibration", 24f, UiAnchor.Left);
        p.Button("Vibration", UiLayout.At(UiAnchor.TopLeft, 100f, 44f, 240f, 196f), "ON", null, () => clicks.Add("vibration"));
        p.Text("Sensitivity Label", UiLayout.At(UiAnchor.TopLeft, 320f, 30f, 20f, 258f), "Sensitivity  5", 22f, UiAnchor.Left, color: UiTheme.TextMuted);
        // Restricts the 1 to 10 range to whole steps. The label above is fixed text and does not
        // follow the slider.
        p.Slider("Sensitivity", UiLayout.At(UiAnchor.TopLeft, 320f, 30f, 20f, 292f), 1f, 10f, 5f).WholeNumbers = true;
        var faded = p.Group("Faded", UiLayout.At(UiAnchor.TopLeft, 320f, 64f, 20f, 346f), 0.45f);
        // Set on the group rather than the button, so the screen shows a control disabled through
        // its parent.
        faded.Interactable = false;
        faded.Rect.Button("Faded Button", UiLayout.Fill, "ALPHA 45%", UiIcon.Close, () => clicks.Add("faded"), UiButtonStyle.Secondary);
        return (music, faded);
    }

    private static (UiButton Play, UiButton Locked, UiImage Health, UiImage Timer, UiSlider Loading, UiRawImage Raw) BuildMission(
        UiRect canvas, ITextureSource? portrait, List<string> clicks)
    {
        var panel = canvas.Panel("Mission Panel", UiLayout.At(UiAnchor.Top, 480f, 430f, 0f, 96f));
        var p = panel.Rect;
        p.Heading("Heading", UiLayout.Row(14f, 44f, 20f), "MISSION 4", 32f, UiAnchor.Left);
        var frame = p.Image("Portrait Frame", UiLayout.At(UiAnchor.TopLeft, 150f, 150f, 20f, 70f), UiSprites.Panel, UiTheme.Surface);
        // A child of the frame inset by 6 units, which leaves the frame visible as a border.
        var raw = frame.Rect.RawImage("Portrait", UiLayout.Stretch(6f), portrait);
        // Without a texture the portrait is a plain block in a theme colour; with one it gets a
        // white tint.
        raw.Color = portrait is null ? UiTheme.Secondary : UiColor.White;
        p.Text("Target", UiLayout.At(UiAnchor.TopLeft, 280f, 32f, 186f, 70f), "Target: the courier", 24f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.Accent);
        p.Text(
            "Briefing",
            UiLayout.At(UiAnchor.TopLeft, 274f, 112f, 186f, 106f),
            "He hands a bag to the van at the corner. Take him down before it drives away; civilians must not be hurt.",
            19f,
            UiAnchor.TopLeft,
            color: UiTheme.TextMuted);
        var timer = p.RadialFill("Timer", UiLayout.At(UiAnchor.TopLeft, 84f, 84f, 20f, 236f), 0.62f);
        // The text is a child of the radial fill, so it is drawn after it and stays readable on
        // top.
        timer.Rect.Text("Time", UiLayout.Fill, "0:45", 24f, UiAnchor.Center, UiFontStyle.Bold).Effect = UiTextEffect.Outline;
        p.Text("Health Label", UiLayout.At(UiAnchor.TopLeft, 200f, 24f, 124f, 232f), "HEALTH", 18f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
        var health = p.Bar("Health", UiLayout.At(UiAnchor.TopLeft, 336f, 22f, 124f, 258f), 0.72f, UiTheme.Success);
        p.Text("Loading Label", UiLayout.At(UiAnchor.TopLeft, 336f, 24f, 124f, 288f), "LOADING  45%", 18f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
        var loading = p.Slider("Loading", UiLayout.At(UiAnchor.TopLeft, 336f, 30f, 124f, 308f), 0f, 100f, 45f, handle: false);
        // Play and Locked share a row: 20 + 212 + 16 = 248, and 248 + 212 leaves the same margin
        // of 20 in the panel's 480.
        var play = p.Button("Play", UiLayout.At(UiAnchor.TopLeft, 212f, 64f, 20f, 346f), "PLAY", UiIcon.Play, () => clicks.Add("play-configured"));
        var locked = p.Button("Locked", UiLayout.At(UiAnchor.TopLeft, 212f, 64f, 248f, 346f), "LOCKED", UiIcon.Lock, () => clicks.Add("locked"), UiButtonStyle.Secondary);
        // Disabled on the button itself, so its callback does not record "locked".
        locked.Interactable = false;
        return (play, locked, health, timer, loading, raw);
    }

    private static void BuildIcons(UiRect canvas)
    {
        var panel = canvas.Panel("Icons Panel", UiLayout.At(UiAnchor.TopRight, 360f, 430f, -24f, 96f));
        var p = panel.Rect;
        p.Heading("Heading", UiLayout.Row(14f, 44f, 20f), "ICONS", 32f, UiAnchor.Left);
        var icons = Enum.GetValues<UiIcon>();
        for (var i = 0; i < icons.Length; i++)
        {
            // Five cells to a row, 65 units apart. Icon 7 lands in column 2, row 1, at x 150 and y
            // 135. Four rows end at y 323, just above the sample texts at 338, so more than 20
            // icons would run into them.
            var cell = p.Image($"Cell {icons[i]}", UiLayout.At(UiAnchor.TopLeft, 58f, 58f, 20f + (i % 5 * 65f), 70f + (i / 5 * 65f)), UiSprites.Panel, UiTheme.Surface);
            cell.CornerScale = 0.5f;
            cell.Rect.Icon("Icon", UiLayout.Stretch(10f), icons[i], i % 3 == 0 ? UiTheme.Accent : UiTheme.Text);
        }

        var outline = p.Text("Outline", UiLayout.Row(338f, 36f, 20f), "Outlined text", 28f, UiAnchor.Left, UiFontStyle.Bold);
        outline.Effect = UiTextEffect.Outline;
        outline.EffectColor = UiTheme.AccentDark;
        var shadow = p.Text("Shadow", UiLayout.Row(378f, 36f, 20f), "Shadowed text", 28f, UiAnchor.Left);
        shadow.Effect = UiTextEffect.Shadow;
        shadow.EffectColor = new UiColor(0f, 0f, 0f, 0.8f);
    }

    private static UiScrollView BuildLevels(UiRect canvas, List<string> clicks)
    {
        var panel = canvas.Panel("Levels Panel", UiLayout.At(UiAnchor.Bottom, 1232f, 170f, 0f, -16f));
        panel.Rect.Heading("Heading", UiLayout.Row(10f, 36f, 20f), "LEVELS", 26f, UiAnchor.Left);
        // The content is 10 * 162 = 1620 wide in a view of 1232 - 32 = 1200, so there are 420
        // units to scroll. The view's height, 170 - 50 - 14 = 106, matches the cards.
        var view = panel.Rect.ScrollView("Levels", UiLayout.Stretch(16f, 50f, 16f, 14f), new Vector2(10 * 162f, 106f));
        for (var i = 0; i < 10; i++)
        {
            // A copy for the callback, because the loop variable is shared by all passes and every
            // card would otherwise record "level 10". The recorded number counts from zero: the
            // card labelled 1 adds "level 0".
            var level = i;
            // Chooses the icon only: stars on the first three cards, a play sign on the fourth and
            // locks on the rest.
            var open = i < 4;
            var card = view.Content!.Button(
                $"Level {i + 1}",
                UiLayout.At(UiAnchor.TopLeft, 150f, 106f, i * 162f),
                $"{i + 1}",
                open ? (i == 3 ? UiIcon.Play : UiIcon.Star) : UiIcon.Lock,
                () => clicks.Add($"level {level}"),
                i == 3 ? UiButtonStyle.Primary : UiButtonStyle.Secondary);
            // The larger size is applied only when the card has a label to apply it to.
            if (Ui.LabelOf(card) is { } label)
            {
                label.FontSize = 40f;
            }
        }

        return view;
    }
}
