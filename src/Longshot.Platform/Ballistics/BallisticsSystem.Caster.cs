/*
 * Supplies the ballistics system's default bullet caster, which is none.
 */
namespace Longshot.Platform.Ballistics;

public sealed partial class BallisticsSystem
{
    /// <summary>
    /// Always returns null, so check before dereferencing.
    /// </summary>
    private static IBulletCaster? DefaultCaster() => null;
}
