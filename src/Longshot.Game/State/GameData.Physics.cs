namespace Longshot.Game.State;

public sealed partial class GameData
{
    static partial void SetBounceThreshold(float threshold) => Platform.Physics.Physics.BounceThreshold = threshold;
}
