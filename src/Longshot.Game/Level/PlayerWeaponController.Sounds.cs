namespace Longshot.Game.Level;

public sealed partial class PlayerWeaponController
{
    /// <summary>Seconds after a shot that the bolt is worked, when no rifle animation calls it.</summary>
    public const float BoltDelay = 0.45f;

    /// <summary>Seconds into a reload that the magazine comes out, when no rifle animation calls it.</summary>
    public const float MagazineOutDelay = 0.3f;

    /// <summary>Seconds before a reload ends that the new magazine goes in, when no rifle animation calls it.</summary>
    public const float MagazineInLead = 0.7f;

    // A rifle drawn without animation clips has no animation events to work the bolt and the
    // magazine, so their sounds are timed here instead.
    private void TimeBoltSound()
    {
        if (m_animator is null) CallLater(nameof(PlayBoltSFX), BoltDelay);
    }

    private void TimeReloadSounds()
    {
        if (m_animator is not null) return;
        CallLater(nameof(PlayMagEjectSFX), MagazineOutDelay);
        CallLater(nameof(PlayMagInsertSFX), Math.Max(m_reloadTime - MagazineInLead, MagazineOutDelay));
    }
}
