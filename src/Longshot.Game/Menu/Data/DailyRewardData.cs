using Longshot.Platform.Core;

namespace Longshot.Game.Data;

/// <summary>The daily reward's place in the menu; assigned by the scene builder.</summary>
public sealed class DailyRewardData
{
    /// <summary>The daily reward's content, inside its panel.</summary>
    public SceneObject? daily;
}
