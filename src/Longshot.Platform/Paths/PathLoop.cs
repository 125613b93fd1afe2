namespace Longshot.Platform.Paths;

/// <summary>What a path follower does at the last waypoint.</summary>
public enum PathLoop
{
    /// <summary>Stops there.</summary>
    Once,
    /// <summary>Goes on to the first waypoint and round again.</summary>
    Loop,
    /// <summary>Turns and walks the path backwards, and so on.</summary>
    PingPong,
}
