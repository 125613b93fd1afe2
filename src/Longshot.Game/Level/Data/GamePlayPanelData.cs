using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The in-play screen and the briefing card; assigned by the theme scene's builder.</summary>
public sealed class GamePlayPanelData
{
    /// <summary>Pause button: hidden during the briefing, shown when play starts, hidden on a win.</summary>
    public UiButton? pauseBtn;

    /// <summary>Full-screen image flashed and faded when play starts and when the scene opens.</summary>
    public UiImage? fade;

    /// <summary>The briefing card: shown at setup, hidden when play starts.</summary>
    public UiImage? enemyDetailImg;

    /// <summary>The briefing's body text.</summary>
    public UiText? enemyDetailText;

    /// <summary>The briefing's play button; shown once the briefing has typed itself out.</summary>
    public UiButton? play;

    /// <summary>Portrait of the level's target.</summary>
    public UiImage? targetImage;

    /// <summary>The briefing's heading.</summary>
    public UiText? enemyShortDetail;

    /// <summary>Background behind the briefing; hidden when play starts.</summary>
    public SceneObject? mainBg;

    /// <summary>Fill of the player's health bar.</summary>
    public UiImage? health;

    /// <summary>Target portraits shown by <see cref="targetImage"/>: entry i is the portrait of the enemy named "Enemy " + (i + 1).</summary>
    public List<UiSprite> enemySprites = [];
}
