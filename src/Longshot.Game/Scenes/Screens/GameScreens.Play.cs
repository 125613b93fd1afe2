using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

public static partial class GameScreens
{
    /// <summary>Field of view of the zoom slider's ends, in degrees: the narrowest, at the right end marked "+", magnifies most.</summary>
    public const float ZoomMin = 4f;

    /// <summary>The slider's widest view, where it rests after the scope is hidden.</summary>
    public const float ZoomMax = 20f;

    /// <summary>What the timer label shows in a level without a time limit.</summary>
    public const string NoLimit = "--:--";

    // The in-play screen: pause and health top left, timer top centre, ammunition and the scope
    // controls bottom right; the blood overlay sits under them all.
    private static (UiText Ammo, SceneObject Timer, UiButton Scope, UiSlider Zoom, UiImage Blood) PlayScreen(UiRect canvas, GameManager registry)
    {
        var root = canvas.Group("GamePlayPanel", UiLayout.Fill);
        var screen = root.Owner.GetComponent<UiRect>()!;

        var blood = screen.Image("Blood", UiLayout.Fill, null, new UiColor(0.62f, 0.02f, 0.02f, 0.55f));
        blood.RaycastTarget = false;
        blood.Owner.AddComponent<UiAlphaGroup>().Alpha = 0f;

        var pause = screen.IconButton("Pause", UiLayout.At(UiAnchor.TopLeft, 76f, 76f, 24f, 22f), UiIcon.Pause);

        var status = screen.Panel("Status", UiLayout.At(UiAnchor.TopLeft, 330f, 76f, 114f, 22f));
        status.RaycastTarget = false;
        status.Rect.Text("Caption", UiLayout.At(UiAnchor.TopLeft, 200f, 26f, 20f, 8f), "HEALTH", 20f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
        var health = status.Rect.Bar("Health", UiLayout.Stretch(20f, 38f, 20f, 14f), 1f, UiTheme.Success);

        var timer = screen.Panel("Timer", UiLayout.At(UiAnchor.Top, 200f, 76f, 0f, 22f));
        timer.RaycastTarget = false;
        timer.Rect.Icon("Clock", UiLayout.At(UiAnchor.Left, 40f, 40f, 22f), UiIcon.Timer, UiTheme.Accent);
        timer.Rect.Text("Time", UiLayout.Stretch(70f, 0f, 16f, 0f), NoLimit, 42f, UiAnchor.Center, UiFontStyle.Bold);

        var ammoCard = screen.Panel("Ammunition", UiLayout.At(UiAnchor.BottomRight, 250f, 76f, -24f, -22f));
        ammoCard.RaycastTarget = false;
        ammoCard.Rect.Icon("Rifle", UiLayout.At(UiAnchor.Left, 64f, 40f, 16f), UiIcon.Rifle, UiTheme.Accent);
        var ammo = ammoCard.Rect.Text("Rounds", UiLayout.Stretch(90f, 0f, 16f, 0f), "15 / 45", 38f, UiAnchor.Center, UiFontStyle.Bold);

        var scope = screen.Button("Scope", UiLayout.At(UiAnchor.BottomRight, 150f, 150f, -40f, -120f), null, null, null, UiButtonStyle.Secondary);
        var scopeImage = (UiImage)scope.TargetGraphic!;
        scopeImage.Sprite = UiSprites.Disc;
        scopeImage.ImageType = UiImageType.Simple;
        scopeImage.PreserveAspect = true;
        scopeImage.Color = UiTheme.Panel;
        Reticle(scope.Rect);

        var zoomCard = screen.Panel("Zoom", UiLayout.At(UiAnchor.Bottom, 460f, 72f, 0f, -22f));
        zoomCard.RaycastTarget = false;
        // The value is the field of view, running from the widest at the left to the narrowest at
        // the right, so the slider fills as the scope magnifies; turning the wheel away from the
        // player moves it right (zooms in) over the slider, as it does anywhere else on the screen.
        var zoom = zoomCard.Rect.Slider("Zoom Slider", UiLayout.Stretch(64f, 14f, 64f, 14f), ZoomMax, ZoomMin, ZoomMax);
        zoom.Rect.Icon("In", UiLayout.At(UiAnchor.Right, 32f, 32f, 48f), UiIcon.Plus, UiTheme.Text);
        zoom.WheelStep = 0.1f;
        zoom.Owner.SetActive(false);
        zoomCard.Enabled = false;
        var control = scope.Owner.AddComponent<ScopeControl>();
        control.button = scope;
        control.slider = zoom;
        control.sliderCard = zoomCard;

        registry.GamePlayAllPanel.GamePlayPanel = root.Owner;
        registry.GamePlayPanelData.pauseBtn = pause;
        registry.GamePlayPanelData.health = health;
        return (ammo, timer.Owner, scope, zoom, blood);
    }

    // A sniper's reticle drawn from thin bars and a ring, in the accent colour.
    private static void Reticle(UiRect button)
    {
        var accent = UiTheme.Accent;
        var ring = button.Image("Ring", UiLayout.Centered(88f, 88f), UiSprites.Disc, accent);
        ring.PreserveAspect = true;
        ring.RaycastTarget = false;
        var inside = button.Image("Lens", UiLayout.Centered(78f, 78f), UiSprites.Disc, UiColor.FromBytes(20, 26, 38));
        inside.PreserveAspect = true;
        inside.RaycastTarget = false;
        button.Image("Horizontal", UiLayout.Centered(104f, 4f), null, accent).RaycastTarget = false;
        button.Image("Vertical", UiLayout.Centered(4f, 104f), null, accent).RaycastTarget = false;
        var dot = button.Image("Dot", UiLayout.Centered(12f, 12f), UiSprites.Disc, UiTheme.Danger);
        dot.PreserveAspect = true;
        dot.RaycastTarget = false;
    }
}
