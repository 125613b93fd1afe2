using Longshot.Platform.Core;

namespace Longshot.Game.State;

/// <summary>Which themes and levels are open and which one is played; on the root game-state object.</summary>
public sealed class LevelSystemManager : Component
{
    /// <summary>Per-level flags of theme 0; entry 0 open from the start.</summary>
    public bool[] levels = [];

    /// <summary>Per-level flags of theme 1.</summary>
    public bool[] levels1 = [];

    /// <summary>Per-level flags of theme 2.</summary>
    public bool[] levels2 = [];

    /// <summary>Theme being played or chosen, 0 to 2; not saved.</summary>
    public int currentTheme;

    /// <summary>Level being played or chosen, 0 to 9; not saved.</summary>
    public int currentLevel;

    /// <summary>Highest playable level of theme 0; 10 once its tenth level is won.</summary>
    public int lastUnlockedLevel;

    /// <summary>Highest playable level of theme 1.</summary>
    public int lastUnlockedLevel1;

    /// <summary>Highest playable level of theme 2.</summary>
    public int lastUnlockedLevel2;

    /// <summary>Theme t may be selected when entry t is true.</summary>
    public bool[] totalTheme = [];

    /// <summary>Sets the defaults; called once by the root's creation, before the save file is read.</summary>
    public void Initialize()
    {
        currentLevel = 0;
        currentTheme = 0;
        lastUnlockedLevel = 0;
        lastUnlockedLevel1 = 0;
        lastUnlockedLevel2 = 0;
        levels = LocalManager.GetDefaultFirstUnlockedArray(10, true, false);
        levels1 = LocalManager.GetDefaultFirstUnlockedArray(10, true, false);
        levels2 = LocalManager.GetDefaultFirstUnlockedArray(10, true, false);
        totalTheme = LocalManager.GetDefaultFirstUnlockedArray(3, true, false);
    }
}
