using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.UI;
using Raylib_cs;

namespace Longshot.Platform.Raylib.UI;

/// <summary>
/// Draws the user interface of an engine over the 3D picture. Added to the window as the drawing
/// layer after the 3D world (or called through <see cref="Draw"/> once per frame between the 3D pass
/// and the end of drawing); disposed before the window closes. Used on the loop's thread only.
/// </summary>
public sealed class RaylibUiRenderer : IDrawLayer, IDisposable
{
    private readonly List<UiVertex> vertices = [];
    private readonly string fontFolder;
    private readonly ITextMeasurer previousMeasurer;
    private RaylibUiFonts? fonts;
    private ScreenRect? clip;
    private int drawnFrames;

    /// <summary>Prepares a renderer; fonts and textures load at the first draw (the window must be open by then).</summary>
    public RaylibUiRenderer(string fontFolder = RaylibUiFonts.DefaultFolder)
    {
        this.fontFolder = fontFolder;
        previousMeasurer = TextLayout.Measurer;
    }

    /// <summary>Sprite textures uploaded so far.</summary>
    public RaylibUiTextures Textures { get; } = new();

    /// <summary>The interface's fonts, once loaded.</summary>
    public RaylibUiFonts? Fonts => fonts;

    /// <summary>Loads the fonts now (optional; the first draw does it otherwise). Sprites upload when first drawn.</summary>
    public void Load()
    {
        if (fonts is not null)
        {
            return;
        }

        fonts = new RaylibUiFonts(fontFolder);
        if (!fonts.TrueType)
        {
            Log.Warn("UI text falls back to the built-in font");
        }

        TextLayout.Measurer = fonts;
    }

    /// <summary>
    /// Draws every canvas of the engine, in order, over what has been drawn this frame; call it after the
    /// 3D pass, inside the frame's drawing. Does nothing when the engine has no UI system.
    /// </summary>
    public void Draw(Engine engine)
    {
        var ui = engine.GetSystem<UiSystem>();
        if (ui is null)
        {
            return;
        }

        Load();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var items = ui.CollectDrawItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = item.FinalColor;
            if (color.A <= 0.002f || item.Rect.Width <= 0f || item.Rect.Height <= 0f)
            {
                continue;
            }

            SetClip(item.Clip);
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item, color);
                    break;
                case UiRawImage raw:
                    DrawRaw(raw, item, color);
                    break;
                case UiText text:
                    DrawText(text, item, color);
                    break;
            }
        }

        SetClip(null);
        DrawFocusRing(ui);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (++drawnFrames > 1)
        {
            Textures.WarmUp();
        }
    }

    // The gamepad's focus: an accent ring just outside the focused control.
    private static void DrawFocusRing(UiSystem ui)
    {
        if (ui.FocusedRect is not { } r)
        {
            return;
        }

        var ring = new Rectangle(r.X - 5f, r.Y - 5f, r.Width + 10f, r.Height + 10f);
        Rl.DrawRectangleRoundedLinesEx(ring, 0.35f, 8, 4f, ToColor(UiTheme.Accent));
    }

    /// <inheritdoc/>
    void IDrawLayer.Draw(Engine engine, int width, int height) => Draw(engine);

    /// <inheritdoc/>
    public void Dispose()
    {
        TextLayout.Measurer = previousMeasurer;
        fonts?.Dispose();
        fonts = null;
        Textures.Dispose();
    }

    private void SetClip(ScreenRect? next)
    {
        if (next == clip)
        {
            return;
        }

        if (clip is not null)
        {
            Rl.EndScissorMode();
        }

        clip = next;
        if (next is { } r)
        {
            Rl.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    private void DrawImage(UiImage image, UiDrawItem item, UiColor color)
    {
        UiMesh.Build(image, item.Rect, item.PixelScale, vertices);
        var texture = image.Sprite is null ? Rlgl.GetTextureIdDefault() : Textures.Get(image.Sprite).Id;
        DrawTriangles(texture, color);
    }

    private void DrawRaw(UiRawImage raw, UiDrawItem item, UiColor color)
    {
        var handle = raw.Source?.Texture ?? default;
        vertices.Clear();
        if (!handle.IsValid)
        {
            UiMesh.Quad(item.Rect, new ScreenRect(0f, 0f, 1f, 1f), vertices);
            DrawTriangles(Rlgl.GetTextureIdDefault(), color);
            return;
        }

        var uv = raw.UvRect;
        if (handle.FlipY)
        {
            uv = new ScreenRect(uv.X, 1f - uv.Y, uv.Width, -uv.Height);
        }

        UiMesh.Quad(item.Rect, uv, vertices);
        DrawTriangles(handle.Id, color);
    }

    private void DrawTriangles(uint texture, UiColor color)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        // Raylib's batch keeps textures right only for quads, so each triangle goes as a quad whose
        // last corner repeats (as raylib's own shapes do).
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(UiColor.ToByte(color.R), UiColor.ToByte(color.G), UiColor.ToByte(color.B), UiColor.ToByte(color.A));
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            Corner(vertices[i]);
            Corner(vertices[i + 1]);
            Corner(vertices[i + 2]);
            Corner(vertices[i + 2]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UiVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawText(UiText text, UiDrawItem item, UiColor color)
    {
        var lines = text.Arrange(item.Rect, item.PixelScale);
        if (lines.Count == 0)
        {
            return;
        }

        var font = fonts!.For(text.Style);
        var size = text.FontSize * item.PixelScale;
        var spacing = fonts.Spacing(text.Style, size);
        var tint = ToColor(color);
        var effect = ToColor(text.EffectColor with { A = text.EffectColor.A * item.Alpha });
        var distance = text.EffectDistance * item.PixelScale;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (text.Effect == UiTextEffect.Shadow)
            {
                Rl.DrawTextEx(font, line.Text, line.Position + distance, size, spacing, effect);
            }
            else if (text.Effect == UiTextEffect.Outline)
            {
                DrawOutline(font, line, size, spacing, MathF.Max(distance.X, 1f), effect);
            }

            Rl.DrawTextEx(font, line.Text, line.Position, size, spacing, tint);
        }
    }

    private static void DrawOutline(Font font, UiTextLine line, float size, float spacing, float width, Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            Rl.DrawTextEx(font, line.Text, line.Position + offset, size, spacing, color);
        }
    }

    private static Color ToColor(UiColor c) =>
        new(UiColor.ToByte(c.R), UiColor.ToByte(c.G), UiColor.ToByte(c.B), UiColor.ToByte(c.A));
}
