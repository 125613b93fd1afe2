namespace Longshot.Platform.Ballistics;

/// <summary>
/// One drop mark of the scope's reticle: how far below the line of the bore a round has fallen at
/// a distance, as a length and as an angle; the overlay draws it <see cref="ScopeSystem.MarkOffset"/>
/// below the centre.
/// </summary>
public readonly record struct DropMark(float Distance, float Drop, float AngleDegrees, float FlightSeconds);
