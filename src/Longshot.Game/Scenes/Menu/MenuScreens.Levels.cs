/*
 * Builds the level selection and fills the levels record that the registry receives later.
 * LevelPanel first sets the shared sprites, then makes a button and a grid for each theme, with
 * LevelSlot building every cell and Glow its coloured layers. No clicks are wired here. Build
 * keeps the returned panel in its panel list, where AddPanelComponents finds it to add the
 * LevelSelection component.
 */
using System.Globalization;
using Longshot.Game.Data;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

public sealed partial class MenuScreens
{
    /// <summary>
    /// The grid is laid out as five columns and two rows, so a larger number also needs a taller
    /// grid.
    /// </summary>
    private const int Levels = 10;
    private const float SlotWidth = 176f;
    private const float SlotHeight = 112f;

    private static readonly string[] ThemeNames = ["NIGHT CITY", "DESERT", "INDUSTRIAL"];

    // The three theme buttons, a grid of ten level buttons per theme (one theme's grid shown at a
    // time) and the play button under them.
    private SceneObject LevelPanel(UiRect canvas)
    {
        var panel = Panel(canvas, "LevelPanel");
        // Has to run before the loop: the theme buttons and the slots copy their sprites out of
        // the levels record as they are built.
        LevelSprites();
        var themes = new LevelData.TotalThemeLevels[ThemeNames.Length];
        for (var t = 0; t < ThemeNames.Length; t++)
        {
            // The offsets are -344, 0 and 344, which leaves 24 between buttons 320 wide. The (t -
            // 1) centres the row for exactly three themes.
            var button = panel.Button($"Theme{t}Btn", UiLayout.At(UiAnchor.Top, 320f, 64f, (t - 1) * 344f, 28f), ThemeNames[t]);
            button.TargetGraphic!.Color = UiTheme.Accent;
            ((UiImage)button.TargetGraphic).Sprite = t == 0 ? levels.citySelectedTheme : NotChosenTheme(t);
            // Five slots and four gaps make 976 across; two rows and one gap make 252 down.
            var grid = panel.Rect($"Theme{t}Levels", UiLayout.At(UiAnchor.Top, (5 * SlotWidth) + (4 * 24f), (2 * SlotHeight) + 28f, 0f, 136f));
            var all = new SceneObject?[Levels];
            var records = new LevelData.LevelsData[Levels];
            for (var i = 0; i < Levels; i++)
            {
                // Column and row come from the remainder and quotient by five: level index 7 is
                // column 2, row 1, so x = 400 and y = 140.
                var x = (i % 5) * (SlotWidth + 24f);
                var y = (i / 5) * (SlotHeight + 28f);
                all[i] = LevelSlot(grid, i, x, y);
                records[i] = new LevelData.LevelsData { levelName = (i + 1).ToString(CultureInfo.InvariantCulture) };
            }

            // The first theme starts as the chosen one, matching the bright sprite its button got
            // above.
            grid.Owner.SetActive(t == 0);
            themes[t] = new LevelData.TotalThemeLevels
            {
                themeName = ThemeNames[t],
                themeButtons = button,
                levelPanels = grid.Owner,
                allLevels = all,
                levelsData = records,
            };
        }

        levels.totalThemeLevels = themes;
        var play = panel.Button("PlayBtn", UiLayout.At(UiAnchor.Bottom, 360f, 84f, 0f, -44f), "PLAY", UiIcon.Play);
        levels.unlockAndStart = [play];
        return panel.Owner;
    }

    // A level's object: the frame, the glows of the three looks, a shade, the button (the fifth child,
    // which the open look repaints) and the unlock-by-advert button.
    private SceneObject LevelSlot(UiRect grid, int level, float x, float y)
    {
        var slot = grid.Rect($"Level {level + 1}", UiLayout.At(UiAnchor.TopLeft, SlotWidth, SlotHeight, x, y));
        // The four glows take child places 0 to 3, which makes the button the fifth child. Adding,
        // removing or moving one shifts the button's index. Only White_Part starts visible.
        Glow(slot, "Boder", UiSprites.Outline, UiTheme.Accent, -10f).Owner.SetActive(false);
        Glow(slot, "White_Part", UiSprites.Panel, new UiColor(1f, 1f, 1f, 0.12f), -4f);
        Glow(slot, "Blue_Part", UiSprites.Panel, new UiColor(0.3f, 0.55f, 1f, 0.45f), -5f).Owner.SetActive(false);
        Glow(slot, "Green_Part", UiSprites.Panel, new UiColor(0.35f, 0.85f, 0.45f, 0.7f), -6f).Owner.SetActive(false);
        var button = slot.Button("LockBtn", UiLayout.Fill, (level + 1).ToString(CultureInfo.InvariantCulture));
        var image = (UiImage)button.TargetGraphic!;
        image.Sprite = levels.lockLevelSprite;
        image.Color = UiTheme.Accent;
        if (Ui.LabelOf(button) is { } label)
        {
            label.FontSize = 44f;
            label.Color = UiTheme.Text;
            label.Effect = UiTextEffect.Shadow;
        }

        // Hangs 18 below the slot, inside the 28 between rows, and stays hidden until a level is
        // offered for an advert.
        var advert = slot.Button("Unlock_WIth_Ads", UiLayout.At(UiAnchor.Bottom, 132f, 40f, 0f, 18f), "OPEN", UiIcon.Advert, style: UiButtonStyle.Secondary);
        advert.Owner.SetActive(false);
        return slot.Owner;
    }

    /// <summary>
    /// A negative margin pushes the image out past the slot: -10 turns 176 by 112 into 196 by 132.
    /// Neighbours are 24 apart, so two such glows still don't touch. They ignore the pointer,
    /// leaving clicks to the button.
    /// </summary>
    private static UiImage Glow(UiRect slot, string name, UiSprite sprite, UiColor color, float margin)
    {
        var glow = slot.Image(name, UiLayout.Stretch(margin), sprite, color);
        glow.ImageType = UiImageType.Sliced;
        glow.RaycastTarget = false;
        return glow;
    }

    // Three looks of one tint: a dark locked button, a mid open one and the bright selected one.
    private void LevelSprites()
    {
        levels.lockLevelSprite = UiSprites.LockedShade(0.22f);
        levels.UnlockLevelSprite = UiSprites.Shade(0.5f);
        levels.SelectedLevelSprite = UiSprites.Button;
        levels.citySelectedTheme = UiSprites.Button;
        levels.desertSelectedTheme = UiSprites.Button;
        levels.IndustrySelectedTheme = UiSprites.Button;
        levels.UnlockCitySelectedTheme = UiSprites.Shade(0.55f);
        levels.UnlockDesertSelectedTheme = UiSprites.Shade(0.55f);
        levels.UnlockIndustrySelectedTheme = UiSprites.Shade(0.55f);
    }

    /// <summary>
    /// Asked only for themes 1 and 2, since the caller handles 0 itself; any value but 1 gets the
    /// industrial sprite.
    /// </summary>
    private UiSprite? NotChosenTheme(int theme) => theme == 1 ? levels.UnlockDesertSelectedTheme : levels.UnlockIndustrySelectedTheme;
}
