/*
 * Passes the threshold from the root's set-up on to GamePhysics.
 */
using Longshot.Platform.Physics;

namespace Longshot.Game.State;

public sealed partial class GameData
{
    static partial void SetBounceThreshold(float threshold) => GamePhysics.BounceThreshold = threshold;
}
