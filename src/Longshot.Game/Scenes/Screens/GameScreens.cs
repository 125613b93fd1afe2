using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// Builds the gameplay screens that every theme scene shares onto a canvas, and fills the
/// registry's records with their panels, buttons, texts and images. Later children draw on top:
/// scope overlay, in-play screen, briefing, result and offer panels, the fade, then the loading screen.
/// </summary>
public static partial class GameScreens
{
    /// <summary>Seconds between two typed letters of the briefing.</summary>
    public const float TypingInterval = 0.025f;

    /// <summary>Scene build: builds every screen under <paramref name="canvas"/> into <paramref name="registry"/>'s records.</summary>
    public static ScreenParts Build(UiRect canvas, GameManager registry)
    {
        ScopeOverlay.Build(canvas);
        ShotMarkers.Build(canvas);
        var (ammo, timer, scope, zoom, blood) = PlayScreen(canvas, registry);
        var briefing = Briefing(canvas, registry);
        WinScreen(canvas, registry);
        LoseScreen(canvas, registry);
        var settings = PauseScreen(canvas, registry, out var controls);
        ReviveOffer(canvas, registry);
        RefillOffer(canvas, registry);
        ControlsCardScreen.Build(canvas, controls);
        Fade(canvas, registry);
        LoadingScreen(canvas, registry);
        return new ScreenParts(ammo, timer, scope, zoom, blood, briefing, settings);
    }

    // A centred modal: a dimmed backdrop over the whole screen and a panel on it; hidden until shown.
    private static (SceneObject Root, UiRect Card) Modal(UiRect canvas, string name, float width, float height)
    {
        var root = canvas.Image(name, UiLayout.Fill, null, new UiColor(0f, 0f, 0f, 0.55f));
        var card = root.Rect.Panel("Card", UiLayout.Centered(width, height));
        root.Owner.SetActive(false);
        return (root.Owner, card.Rect);
    }

    private static void Fade(UiRect canvas, GameManager registry)
    {
        var fade = canvas.Image("Fade", UiLayout.Fill, null, UiColor.FromBytes(4, 6, 12));
        fade.RaycastTarget = false;
        fade.Owner.AddComponent<UiAlphaGroup>().BlocksInput = false;
        registry.GamePlayPanelData.fade = fade;
    }
}
