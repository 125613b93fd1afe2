using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

/// <summary>A character of the shooter AI: alive until its health runs out or the game says otherwise.</summary>
public sealed class AiActor : Component
{
    /// <summary>Whether the character lives; the game clears it for deaths it decides (the player's, for one).</summary>
    public bool isAlive = true;
}
