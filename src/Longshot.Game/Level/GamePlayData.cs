using System.Numerics;
using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Level;

/// <summary>
/// The level setup of a theme scene: wakes the current level and the selected rifle's rig, puts the
/// rig on the level's spawn point, fills the briefing, collects the enemies and reports the start.
/// The scene's builder adds it after the registry and the level timer, so both are published first.
/// </summary>
public sealed partial class GamePlayData : Component
{
    /// <summary>Height of the rig above its spawn point.</summary>
    public const float SpawnHeight = 5f;

    /// <summary>The live setup, set when it is created.</summary>
    public static GamePlayData? instance;

    /// <summary>The ten levels of this theme scene.</summary>
    public LevelsData levels = new();

    /// <summary>One player rig per rifle, by rifle number; all inactive until the setup picks one.</summary>
    public List<SceneObject> players = [];

    /// <summary>The level being played, copied at setup.</summary>
    public int currentLevel;

    /// <summary>The rifle being used, copied at setup.</summary>
    public int currentPlayer;

    /// <summary>The rig's child "BackUpCowboy": the player's own body, shown dying.</summary>
    public SceneObject? deathPlayer;

    /// <summary>The rig's child "PlayerDeathCamera": the camera of the death view.</summary>
    public SceneObject? deathCamera;

    /// <summary>The zoom scope; set in the scene (the live one when not set).</summary>
    public SniperScopeSystem? scopeSystem;

    /// <summary>Fires bullets and raises their hits; set in the scene (the live one when not set).</summary>
    public BallisticsSystem? ballisticsSystem;

    /// <summary>The live enemies of the level; the hit resolution removes the killed ones.</summary>
    public List<SceneObject> enemys = [];

    /// <summary>Names of the collected enemies, in the order of <see cref="enemys"/>.</summary>
    public List<string> enemyName = [];

    /// <summary>The selected rifle's rig, once the setup has picked it.</summary>
    public SceneObject? CurrentRig => currentPlayer >= 0 && currentPlayer < players.Count ? players[currentPlayer] : null;

    /// <summary>Collects the active enemies (those of the current level) and starts the portrait sequence; called once by the setup.</summary>
    public void FindEnemy()
    {
        enemys.AddRange(SceneObject.FindAllWithTag(Res.ENEMY_TAG));
        Log.Info("FIND ENEMY");
        StartSequence(ShowTargetPortrait());
    }

    /// <summary>When created, as the theme scene opens: the whole level setup.</summary>
    protected override void OnCreated()
    {
        instance = this;
        var progress = GameData.EnsureCreated();
        currentLevel = progress.LevelSystemManager.currentLevel;
        currentPlayer = progress.PlayerSystemManager.selectedVehicle;
        WakeLevelAndRig();
        HandOverCamera();
        FillBriefing(progress.LevelSystemManager.currentLevel);
        FindEnemy();
        ReportStart(progress.LevelSystemManager.currentTheme);
        ShowBriefingCard();
    }

    private void WakeLevelAndRig()
    {
        if (Entry(levels.levels, currentLevel, "level objects") is { } level) level.SetActive(true);
        if (CurrentRig is not { } rig)
        {
            Log.Error($"Level setup: no player rig for rifle {currentPlayer} ({players.Count} rigs).");
            return;
        }

        rig.SetActive(true);
        if (Entry(levels.spwanPoint, currentLevel, "spawn points") is { } spawn)
        {
            rig.Transform.Position = spawn.Transform.Position + new Vector3(0f, SpawnHeight, 0f);
            rig.Transform.Rotation = spawn.Transform.Rotation;
        }

        deathPlayer = rig.FindDeepChild("BackUpCowboy");
        deathCamera = rig.FindDeepChild("PlayerDeathCamera");
        if (deathPlayer is null || deathCamera is null)
        {
            Log.Error($"Level setup: the rig {rig.Name} lacks BackUpCowboy or PlayerDeathCamera.");
        }
    }

    private T? Entry<T>(List<T> list, int index, string what)
        where T : class
    {
        if (index >= 0 && index < list.Count) return list[index];
        Log.Error($"Level setup: no entry {index} among the {list.Count} {what}.");
        return null;
    }
}
