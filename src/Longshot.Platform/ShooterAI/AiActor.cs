using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

/// <summary>A character of the shooter AI: alive until its health runs out or the game says otherwise.</summary>
public sealed class AiActor : Component
{
    /// <summary>Whether the character lives; the game clears it for deaths it decides (the player's, for one).</summary>
    // The game's design names this flag; the player's death clears it by that name.
#pragma warning disable IDE1006
    public bool isAlive = true;
#pragma warning restore IDE1006
}
