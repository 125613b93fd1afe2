using Longshot.Platform.Ballistics;

namespace Longshot.Game.Scenes.Rigs;

/// <summary>
/// How each of the seven rifles handles: its round, fire interval, magazine, reload time, how
/// fast the aim follows a swipe and how far its scope zooms (the narrowest field of view, degrees). The cheap rifles fire slowly and hold few rounds; the dearest
/// ones are quick, hold more and carry heavier, faster rounds.
/// </summary>
public sealed record RifleTuning(string Round, float Calibre, float Velocity, float Mass, float FireRate, int Magazine, int Magazines, float ReloadTime, float Sensitivity, float ZoomLimit)
{
    /// <summary>The tuning of rifles 0 to 6.</summary>
    public static readonly RifleTuning[] All =
    [
        new("7.62 mm", 7.62f, 820f, 9.7f, 2.0f, 15, 3, 3.0f, 0.30f, 8f),
        new("7.62 mm", 7.62f, 850f, 11f, 1.8f, 15, 3, 2.8f, 0.30f, 7.5f),
        new(".300 Win Mag", 7.82f, 880f, 11.7f, 1.7f, 12, 4, 2.8f, 0.32f, 7f),
        new(".308 Match", 7.82f, 860f, 10.9f, 1.5f, 15, 4, 2.6f, 0.32f, 6.5f),
        new(".338 Lapua", 8.6f, 915f, 16.2f, 1.6f, 10, 5, 2.9f, 0.34f, 6f),
        new("12.7 mm", 12.7f, 890f, 45f, 1.9f, 8, 5, 3.2f, 0.34f, 5f),
        new(".408 CheyTac", 10.4f, 960f, 27f, 1.3f, 12, 5, 2.4f, 0.36f, 4f),
    ];

    /// <summary>The round this rifle fires.</summary>
    public BulletProperties Bullet() => new() { Name = Round, Calibre = Calibre, MuzzleVelocity = Velocity, Mass = Mass };
}
