/*
 * Builds the pictures of the house adverts: a full-screen canvas with a countdown, and a banner
 * strip. Open runs only after Refusal has found no advert on screen, and keeps the new
 * AdvertScreen in the field that Run, Clicked and Close read. Countdown then lowers Left in each
 * input phase, calling ShowCount until the time runs out, when Finished calls ShowClose.
 * ShowBanner runs when a banner's load delay ends and has no countdown.
 */
using System.Globalization;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Platform.Adverts;

public sealed partial class HouseAdvertProvider
{
    /// <summary>Canvas order of a full-screen advert: above every screen of the game.</summary>
    public const int AdvertSortOrder = 10_000;

    /// <summary>Canvas order of the banner: above the game's screens, below a full-screen advert.</summary>
    public const int BannerSortOrder = AdvertSortOrder - 1;

    private const float BannerWidth = 320f;
    private const float BannerHeight = 50f;

    /// <summary>
    /// Null while no full-screen advert is up; Close clears it before raising the closed event, so
    /// a handler may show another.
    /// </summary>
    private AdvertScreen? screen;

    private void Open(HouseAdvertKind kind, float seconds)
    {
        var canvas = Ui.Canvas("House Advert", AdvertSortOrder);
        canvas.Owner.KeepAcrossLoads();
        var body = canvas.Image("Advert Body", UiLayout.Fill, color: UiColor.FromBytes(6, 8, 12));
        var press = body.Owner.AddComponent<UiButton>();
        press.OnClick.AddListener(Clicked);
        // Banners advance the same counter, so numbers run on across all kinds.
        art(body.Rect, kind, shown++);

        var tag = canvas.Panel("Advert Tag", UiLayout.At(UiAnchor.TopLeft, 190f, 36f, 20f, 20f)).Rect
            .Text("Label", UiLayout.Fill, kind == HouseAdvertKind.Rewarded ? "REWARDED AD" : "AD", 20f, style: UiFontStyle.Bold);
        tag.Wrap = false;
        var ring = canvas.RadialFill("Countdown", UiLayout.At(UiAnchor.TopRight, 64f, 64f, -20f, 20f));
        var count = canvas.Text("Seconds", UiLayout.At(UiAnchor.TopRight, 64f, 64f, -20f, 20f), string.Empty, 28f, style: UiFontStyle.Bold);
        var close = canvas.IconButton("Close Advert", UiLayout.At(UiAnchor.TopRight, 64f, 64f, -20f, 20f), UiIcon.Close, Close);
        close.Owner.SetActive(false);
        screen = new AdvertScreen(kind, canvas.Owner, ring, count, close, seconds);
        if (seconds <= 0f)
        {
            // Countdown finishes an advert only when Left drops from above zero, so a zero length
            // must finish here or its reward would never be raised.
            Finished(screen);
        }
        else
        {
            screen.ShowCount();
        }
    }

    private void ShowBanner(BannerPosition position, string placementName)
    {
        if (Banner.IsLive())
        {
            // The canvas outlives scene loads, so the old banner would stay up beside the new one.
            SceneObject.Destroy(Banner);
        }

        var canvas = Ui.Canvas("House Banner " + placementName, BannerSortOrder);
        canvas.Owner.KeepAcrossLoads();
        var anchor = position == BannerPosition.Top ? UiAnchor.Top : UiAnchor.Bottom;
        var strip = canvas.Image("Banner", UiLayout.At(anchor, BannerWidth, BannerHeight), color: UiColor.FromBytes(6, 8, 12));
        strip.RaycastTarget = false;
        art(strip.Rect, HouseAdvertKind.Banner, shown++);
        Banner = canvas.Owner;
    }

    // What one full-screen advert shows while it counts down, and its close button after.
    private sealed class AdvertScreen(HouseAdvertKind kind, SceneObject root, UiImage ring, UiText count, UiButton close, float seconds)
    {
        public HouseAdvertKind Kind { get; } = kind;

        public SceneObject Root { get; } = root;

        public UiButton Close { get; } = close;

        public float Length { get; } = seconds;

        public float Left { get; set; } = seconds;

        /// <summary>
        /// With 3.2 of 5 seconds left the ring is 0.64 full and the count reads 4; rounding up
        /// avoids a 0 while time remains.
        /// </summary>
        public void ShowCount()
        {
            ring.FillAmount = Length > 0f ? Left / Length : 0f;
            count.Text = ((int)MathF.Ceiling(Left)).ToString(CultureInfo.InvariantCulture);
        }

        public void ShowClose()
        {
            // The last tick can overshoot below zero.
            Left = 0f;
            ring.Owner.Transform.Parent!.Owner.SetActive(false);
            count.Owner.SetActive(false);
            Close.Owner.SetActive(true);
        }
    }
}
