using Longshot.Game.Menu;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// Builds the main menu's screens onto a canvas and hands their controls to the registry. Later
/// children draw on top: the skyline, the panels, the header, the loading screen, the more-cash popup
/// and the keyboard's focus ring.
/// </summary>
public sealed partial class MenuScreens
{
    /// <summary>The words under the title.</summary>
    public const string Tagline = "One rooftop. One rifle. One clean shot.";

    /// <summary>Height of the header bar in reference pixels; the panels start below it.</summary>
    public const float HeaderHeight = 76f;

    private const float TitleLeft = 112f;

    private readonly Data.AllPanelsData panels = new();
    private readonly Data.HeaderData header = new();
    private readonly Data.MainMenuData menu = new();
    private readonly Data.PlayerSelectionData weapons = new();
    private readonly Data.LevelData levels = new();
    private readonly Data.SoundData sound = new();
    private readonly Data.LoadingPanelData loading = new();
    private readonly Data.DailyRewardData daily = new();

    private UiText? adsText;
    private int[] adsToUnlock = [];
    private Platform.Rendering.SceneCamera? previewCamera;

    private MenuScreens()
    {
    }

    /// <summary>The settings block of the settings panel, for the sound manager.</summary>
    public SettingsControls Settings { get; private set; } = null!;

    /// <summary>The ring the keyboard's focus wears.</summary>
    public UiImage FocusRing { get; private set; } = null!;

    /// <summary>Scene build: builds every screen under <paramref name="canvas"/>.</summary>
    public static MenuScreens Build(UiRect canvas)
    {
        var screens = new MenuScreens();
        MenuSkyline.Build(canvas);
        var main = screens.MainPanel(canvas);
        var weapons = screens.WeaponPanel(canvas);
        var levels = screens.LevelPanel(canvas);
        var settings = screens.SettingsPanel(canvas);
        var dailyReward = screens.DailyRewardPanel(canvas);
        screens.HeaderBar(canvas);
        var loadingPanel = screens.LoadingPanel(canvas);
        screens.MoreCashPopup(canvas);
        screens.panels.allPanels = [loadingPanel, main.Owner, weapons, levels, settings, dailyReward];
        var ring = canvas.Image("Focus Ring", UiLayout.Fill, UiSprites.Outline, UiTheme.Accent);
        ring.ImageType = UiImageType.Sliced;
        ring.RaycastTarget = false;
        ring.Owner.SetActive(false);
        screens.FocusRing = ring;
        return screens;
    }

    /// <summary>Scene build: gives every record to the registry.</summary>
    public void Fill(UiManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.allPanels = panels;
        registry.header = header;
        registry.menuData = menu;
        registry.playerSelectionData = weapons;
        registry.levelData = levels;
        registry.soundData = sound;
        registry.loadingPanelData = loading;
        registry.dailyRewardData = daily;
    }

    /// <summary>Scene build: the level and weapon selections live on their panels, so that they start when their panel first shows.</summary>
    public void AddPanelComponents(UiManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        if (panels.allPanels[3] is { } levelPanel)
        {
            levelPanel.AddComponent<LevelSelection>();
        }

        if (panels.allPanels[2] is { } weaponPanel)
        {
            var selection = weaponPanel.AddComponent<PlayerSelection>();
            selection.NoOfAdsText = adsText;
            selection.adsToUnlock = adsToUnlock;
            selection.previewCamera = previewCamera;
        }
    }

    // A panel below the header, hidden until the header shows it.
    private static UiRect Panel(UiRect canvas, string name)
    {
        var panel = canvas.Rect(name, UiLayout.Stretch(0f, HeaderHeight, 0f, 0f));
        panel.Owner.SetActive(false);
        return panel;
    }

    private static UiText Title(UiRect parent)
    {
        var title = parent.Heading("Title", UiLayout.At(UiAnchor.TopLeft, 620f, 130f, TitleLeft - 6f, 80f), "LONGSHOT", 112f, UiAnchor.Left);
        title.Wrap = false;
        var rule = parent.Image("Rule", UiLayout.At(UiAnchor.TopLeft, 96f, 6f, TitleLeft + 4f, 212f), UiSprites.Pill, UiTheme.Accent);
        rule.RaycastTarget = false;
        parent.Text("Tagline", UiLayout.At(UiAnchor.TopLeft, 720f, 40f, TitleLeft, 232f), Tagline, 27f, UiAnchor.Left, color: UiTheme.TextMuted).Wrap = false;
        return title;
    }

    private UiRect MainPanel(UiRect canvas)
    {
        var panel = Panel(canvas, "MainMenuPanel");
        panel.Owner.SetActive(true);
        var title = Title(panel);
        const float Width = 420f;
        var start = panel.Button("StartBtn", UiLayout.At(UiAnchor.TopLeft, Width, 96f, TitleLeft, 320f), "PLAY", UiIcon.Play);
        var half = (Width - 16f) / 2f;
        var dailyBtn = panel.Button("DailyRewardBtn", UiLayout.At(UiAnchor.TopLeft, half, 64f, TitleLeft, 436f), "DAILY", UiIcon.Star, style: UiButtonStyle.Secondary);
        dailyBtn.OnClick.AddCall(() =>
        {
            MenuButtons.Feedback();
            DailyReward.instance?.OpenDailyReward();
        });
        var quit = panel.Button("QuitBtn", UiLayout.At(UiAnchor.TopLeft, half, 64f, TitleLeft + half + 16f, 436f), "QUIT", UiIcon.Close, style: UiButtonStyle.Secondary);
        quit.OnClick.AddCall(MenuQuit.Quit);
        var far = canvas.Owner.FindDeepChild("Far");
        var near = canvas.Owner.FindDeepChild("Near");
        menu.menuBtn = [start, dailyBtn, quit];
        menu.logoAndPlanes = [title.Owner, far, near];
        return panel;
    }
}
