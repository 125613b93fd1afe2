using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The fail screen's account of the level: why it failed, and the kills and head shots made before
/// it did. Filled each time the screen shows.
/// </summary>
public sealed class FailReasonText : Component
{
    /// <summary>The line that names the reason; set in the scene.</summary>
    public UiText? reason;

    /// <summary>Enabled (the fail screen shows): fills the reason and the counts.</summary>
    protected override void OnEnabled()
    {
        var why = PlayerHealthBar.instance?.FailReason ?? LevelFailReason.None;
        reason?.Text = why.Text();
        var screen = GameManager.instance?.LosePanelData;
        var hits = CollisionDetection.instance;
        screen?.TotalKillText?.Text = (hits?.TotalKill ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        screen?.HeadShootText?.Text = (hits?.TotalKillHead ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
