namespace Longshot.Game.State;

/// <summary>Collider tags, save keys and scene names shared across the game; constant from start-up.</summary>
public static class Res
{
    /// <summary>Tag of enemy body colliders.</summary>
    public const string ENEMY_TAG = "Enemy";

    /// <summary>Tag of head colliders.</summary>
    public const string ENEMY_HEAD_TAG = "Head";

    /// <summary>Tag of civilian and hostage colliders.</summary>
    public const string PEOPLE_TAG = "People";

    /// <summary>Tag of the player's collider.</summary>
    public const string PLAYER_TAG = "Player";

    /// <summary>Tag of explosive vehicle targets.</summary>
    public const string CAR_BLAST = "CarBlast";

    /// <summary>Save key of the owned rifles.</summary>
    public const string PLAYER = "player";

    /// <summary>Save key of the selected rifle.</summary>
    public const string CURRENT_SELECTED_VEHICLES_INDEX = "current_player";

    /// <summary>Save key of the coin balance.</summary>
    public const string COINS = "coins";

    /// <summary>Save key of the level flags of theme 0.</summary>
    public const string LEVEL = "level";

    /// <summary>Save key of the level flags of theme 1.</summary>
    public const string LEVEL1 = "level1";

    /// <summary>Save key of the level flags of theme 2.</summary>
    public const string LEVEL2 = "level2";

    /// <summary>Save key of the open themes.</summary>
    public const string THEME = "theme";

    /// <summary>Save key of the last unlocked level of theme 0.</summary>
    public const string LAST_UNLOCKED_LEVEL = "last_unlock_level";

    /// <summary>Save key of the last unlocked level of theme 1.</summary>
    public const string LAST_UNLOCKED_LEVEL1 = "last_unlock_level1";

    /// <summary>Save key of the last unlocked level of theme 2.</summary>
    public const string LAST_UNLOCKED_LEVEL2 = "last_unlock_level2";

    /// <summary>The main-menu scene.</summary>
    public const string MAINMENUSCENE = "MainMenu";

    /// <summary>Scene of theme 0 (the city at night).</summary>
    public const string THEME_1_SCENE = "Night City Final";

    /// <summary>Scene of theme 1 (the desert).</summary>
    public const string THEME_2_SCENE = "Desert Env";

    /// <summary>Scene of theme 2 (the industrial site).</summary>
    public const string THEME_3_SCENE = "Industrial";
}
