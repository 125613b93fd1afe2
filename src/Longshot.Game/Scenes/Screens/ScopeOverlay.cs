using System.Numerics;
using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The view through the scope: a black surround with a round window, a fine reticle and the drop
/// marks of the current round, faded in and out with the scope system's overlay. While the scope is
/// up or the bullet-time camera flies, the rifle's own model is not drawn. Runs after every frame's updates.
/// </summary>
public sealed class ScopeOverlay : Component
{
    /// <summary>Half the reference canvas height, in which the drop marks are placed.</summary>
    public const float HalfHeight = 360f;

    private static readonly Lazy<UiSprite> Window = new(PaintWindow);

    /// <summary>The group that fades the whole overlay; set by the builder.</summary>
    public UiAlphaGroup? group;

    /// <summary>One tick per drop mark, nearest first; set by the builder.</summary>
    public List<UiRect> marks = [];

    /// <summary>The round window's square; set by the builder.</summary>
    public UiRect? window;

    private SceneCamera? narrowed;

    private PlayerWeaponController? hiddenRifle;
    private MeshDrawer[] rifleParts = [];
    private bool rifleShown = true;

    /// <summary>Scene build: builds the overlay under <paramref name="canvas"/> and returns it.</summary>
    public static ScopeOverlay Build(UiRect canvas)
    {
        var group = canvas.Group("Scope Overlay", UiLayout.Fill, 0f);
        group.BlocksInput = false;
        var rect = group.Owner.GetComponent<UiRect>()!;
        var black = UiColor.FromBytes(2, 3, 5);
        rect.Image("Left", UiLayout.Anchored(0f, 0f, 0.5f, 1f) with { OffsetMax = new Vector2(-HalfHeight, 0f) }, null, black).RaycastTarget = false;
        rect.Image("Right", UiLayout.Anchored(0.5f, 0f, 1f, 1f) with { OffsetMin = new Vector2(HalfHeight, 0f) }, null, black).RaycastTarget = false;
        var lens = rect.Image("Window", UiLayout.Centered(HalfHeight * 2f, HalfHeight * 2f), Window.Value, UiColor.White);
        lens.RaycastTarget = false;
        var ink = UiColor.FromBytes(8, 8, 10, 235);
        lens.Rect.Image("Reticle Left", UiLayout.At(UiAnchor.Center, HalfHeight - 18f, 2f, -(HalfHeight + 18f) * 0.5f), null, ink).RaycastTarget = false;
        lens.Rect.Image("Reticle Right", UiLayout.At(UiAnchor.Center, HalfHeight - 18f, 2f, (HalfHeight + 18f) * 0.5f), null, ink).RaycastTarget = false;
        lens.Rect.Image("Reticle Top", UiLayout.At(UiAnchor.Center, 2f, HalfHeight - 18f, 0f, -(HalfHeight + 18f) * 0.5f), null, ink).RaycastTarget = false;
        lens.Rect.Image("Reticle Bottom", UiLayout.At(UiAnchor.Center, 2f, HalfHeight - 18f, 0f, (HalfHeight + 18f) * 0.5f), null, ink).RaycastTarget = false;
        lens.Rect.Image("Centre", UiLayout.Centered(5f, 5f), UiSprites.Disc, UiColor.FromBytes(230, 40, 30)).RaycastTarget = false;
        var overlay = group.Owner.AddComponent<ScopeOverlay>();
        overlay.group = group;
        overlay.window = lens.Rect;
        for (var i = 0; i < 5; i++)
        {
            var tick = lens.Rect.Image($"Drop Mark {i + 1}", UiLayout.Centered(36f - (i * 4f), 2f), null, ink);
            tick.RaycastTarget = false;
            overlay.marks.Add(tick.Rect);
        }

        return overlay;
    }

    /// <summary>After the frame's updates: follows the scope's fade and places the drop marks.</summary>
    protected override void OnLateUpdate()
    {
        var scope = ScopeSystem.Instance;
        var alpha = scope?.OverlayAlpha ?? 0f;
        if (group is not null && group.Alpha != alpha)
        {
            group.Alpha = alpha;
        }

        // Through the scope, and while the bullet-time camera flies, the rifle would only be in the way.
        ShowRifle(alpha < 0.5f && BallisticsSystem.Instance is not { IsBulletTimeRunning: true });
        Narrow(alpha >= 1f);
        if (scope is null || alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < marks.Count; i++)
        {
            var offset = scope.MarkOffset(i) * HalfHeight;
            var shown = i < scope.DropMarks.Count && offset > 8f && offset < HalfHeight - 10f;
            marks[i].Owner.SetActive(shown);
            if (shown)
            {
                marks[i].AnchoredPosition = new Vector2(0f, offset);
            }
        }
    }

    /// <summary>When destroyed: the camera shows its whole picture again.</summary>
    protected override void OnDestroyed() => Narrow(false);

    // While the black surround is fully opaque, only the window's square of the world can be seen.
    private void Narrow(bool covered)
    {
        var camera = covered && window is not null ? SceneCamera.Main : null;
        if (narrowed is not null && narrowed != camera)
        {
            narrowed.ShownPart = null;
        }

        narrowed = camera;
        if (camera is not null && window is not null && Device.ScreenWidth > 0 && Device.ScreenHeight > 0)
        {
            var r = window.ScreenRect;
            camera.ShownPart = new ScreenRect(r.X / Device.ScreenWidth, r.Y / Device.ScreenHeight, r.Width / Device.ScreenWidth, r.Height / Device.ScreenHeight);
        }
    }

    private void ShowRifle(bool shown)
    {
        var rifle = PlayerWeaponController.instance;
        if (rifle != hiddenRifle)
        {
            hiddenRifle = rifle;
            rifleParts = rifle.IsLive() ? rifle.Owner.GetComponentsInChildren<MeshDrawer>() : [];
            rifleShown = true;
        }

        if (rifleShown == shown)
        {
            return;
        }

        rifleShown = shown;
        foreach (var part in rifleParts)
        {
            part.Enabled = shown;
        }
    }

    // A square of black with a round, softly edged window and a thin dark ring at its rim.
    private static UiSprite PaintWindow()
    {
        const int size = 512;
        var pixels = new byte[size * size * 4];
        var centre = new Vector2(size * 0.5f);
        var radius = size * 0.497f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                var outside = Math.Clamp((d - radius + 1.5f) / 3f, 0f, 1f);
                var rim = Math.Clamp(1f - (MathF.Abs(d - (radius - 10f)) / 9f), 0f, 1f) * 0.55f;
                var vignette = Math.Clamp((d - (radius * 0.8f)) / (radius * 0.2f), 0f, 1f) * 0.35f;
                var i = ((y * size) + x) * 4;
                pixels[i] = 2;
                pixels[i + 1] = 3;
                pixels[i + 2] = 5;
                pixels[i + 3] = (byte)(Math.Max(outside, Math.Max(rim, vignette)) * 255f);
            }
        }

        return new UiSprite("Scope Window", size, size, pixels);
    }
}
