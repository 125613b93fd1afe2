using Longshot.Game.Data;
using Longshot.Game.State;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

public sealed partial class LevelSelection
{
    /// <summary>Draws every level of a theme from its flags and counter: open, selected (the level to play) or locked.</summary>
    public void SelectedImage(int t)
    {
        if (Levels is not { } levels || Data is not { } data)
        {
            return;
        }

        var records = Records(t);
        var flags = Flags(levels, t);
        var u = Counter(levels, t);
        for (var i = 0; i < LevelCount && i < records.Length; i++)
        {
            if (i < flags.Length && flags[i])
            {
                Unlocked(records[i], data);
                if (u <= 9 && u >= 0 && u < records.Length)
                {
                    Selected(records[u], data);
                    if (t == 0)
                    {
                        MenuButtons.SetShown(records[u].border, true);
                    }
                }

                if (u <= 8 && u >= 0 && u + 1 < records.Length)
                {
                    MenuButtons.SetShown(records[u + 1].unlockWithAds, true);
                }
            }
            else
            {
                Locked(records[i]);
            }

            if (records[i].lockButton?.Owner.GetComponentInChildren<UiText>() is { } label)
            {
                label.Text = records[i].levelName;
            }
        }
    }

    /// <summary>A level button was pressed: it becomes the chosen level, the play button follows, the selected look moves to it. Input phase.</summary>
    public void LevelCheck(int _change)
    {
        currentLevel = _change;
        SelectedLevel(_change);
        ChangeCurrentLevelImg(_change);
        Log.Info("btn Click" + _change);
        if (Levels is { } levels)
        {
            levels.currentLevel = _change;
        }
    }

    /// <summary>Shows the play button for an open level; a locked one leaves it as it was.</summary>
    public void SelectedLevel(int index)
    {
        if (Levels is { } levels && IsOpen(levels, levels.currentTheme, index))
        {
            currentLevel = index;
            GamePlayButton(index);
        }
    }

    /// <summary>Moves the selected look to a pressed level that is not drawn locked.</summary>
    public void ChangeCurrentLevelImg(int _change)
    {
        if (Levels is not { } levels || Data is not { } data)
        {
            return;
        }

        var records = Records(levels.currentTheme);
        if (_change < 0 || _change >= records.Length || SpriteOf(records[_change]) == data.lockLevelSprite)
        {
            return;
        }

        Selected(records[_change], data);
        for (var i = 0; i < records.Length; i++)
        {
            if (i != _change && SpriteOf(records[i]) == data.SelectedLevelSprite)
            {
                Unlocked(records[i], data);
            }
        }
    }

    /// <summary>The play button shows, and can be pressed, exactly for an open level of the current theme.</summary>
    public void GamePlayButton(int index)
    {
        var open = Levels is { } levels && IsOpen(levels, levels.currentTheme, index);
        MenuButtons.SetShown(LevelStartBtn, open);
        if (LevelStartBtn is { } play)
        {
            play.Interactable = open;
        }
    }

    private static bool IsOpen(LevelSystemManager levels, int theme, int index) =>
        Flags(levels, theme) is { } flags && index >= 0 && index < flags.Length && flags[index];

    private static UiSprite? SpriteOf(LevelData.LevelsData record) => (record.lockButton?.TargetGraphic as UiImage)?.Sprite;

    private static void SetSprite(LevelData.LevelsData record, UiSprite? sprite)
    {
        if (record.lockButton?.TargetGraphic is UiImage image)
        {
            image.Sprite = sprite;
        }
    }

    private static void Locked(LevelData.LevelsData record)
    {
        MenuButtons.SetShown(record.whiteParticle, true);
        MenuButtons.SetShown(record.blueParticle, false);
        MenuButtons.SetShown(record.greenParticle, false);
    }

    private static void Unlocked(LevelData.LevelsData record, LevelData data)
    {
        SetSprite(record, data.UnlockLevelSprite);
        MenuButtons.SetShown(record.whiteParticle, false);
        MenuButtons.SetShown(record.blueParticle, true);
        MenuButtons.SetShown(record.greenParticle, false);
    }

    private static void Selected(LevelData.LevelsData record, LevelData data)
    {
        SetSprite(record, data.SelectedLevelSprite);
        MenuButtons.SetShown(record.blueParticle, false);
        MenuButtons.SetShown(record.greenParticle, true);
    }
}
