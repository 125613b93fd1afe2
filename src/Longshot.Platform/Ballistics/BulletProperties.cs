namespace Longshot.Platform.Ballistics;

/// <summary>
/// What a round is: its calibre, speed at the muzzle, mass and drag. Set in the scene and shared
/// by every shot of a rifle and by its scope's drop marks.
/// </summary>
public sealed class BulletProperties
{
    /// <summary>A name for logs and the scope's read-out.</summary>
    public string Name = "7.62 mm";

    /// <summary>Diameter of the bullet in millimetres.</summary>
    public float Calibre = 7.62f;

    /// <summary>Speed when the bullet leaves the muzzle, metres (units) per second.</summary>
    public float MuzzleVelocity = 850f;

    /// <summary>Mass in grams.</summary>
    public float Mass = 11f;

    /// <summary>Drag coefficient of the bullet's shape (about 0.2 to 0.4 for rifle bullets).</summary>
    public float Drag = 0.3f;

    /// <summary>
    /// Drag deceleration per squared speed, per metre: ½·ρ·c·A / m, with ρ the air density in kg/m³.
    /// Zero for a massless or dragless round.
    /// </summary>
    public float DragFactor(float airDensity)
    {
        if (Mass <= 0f || Drag <= 0f || Calibre <= 0f)
        {
            return 0f;
        }

        var radius = Calibre * 0.0005f;
        var area = MathF.PI * radius * radius;
        return 0.5f * airDensity * Drag * area / (Mass * 0.001f);
    }
}
