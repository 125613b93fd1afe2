using Longshot.Game.Level;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// Tells the player what each shot did, as the hit resolution reports it: a hit marker round the
/// screen's centre on every hit (gold with "HEADSHOT" for a head shot, red with "KILL" for any other
/// kill, red with "CIVILIAN" for a bystander), the kill confirmation sound on a kill, and a short puff
/// where a miss struck the scenery. The marker fades on real time, so bullet time does not hold it.
/// </summary>
public sealed class ShotFeedback : Component
{
    /// <summary>Real seconds a hit marker stays before it has faded out.</summary>
    public const float MarkerSeconds = 0.8f;

    /// <summary>The live component, set when it is enabled.</summary>
    public static ShotFeedback? instance;

    /// <summary>The group that shows and fades the marker; set in the scene.</summary>
    public UiAlphaGroup? marker;

    /// <summary>The marker's four ticks round the centre; set in the scene.</summary>
    public List<UiImage> ticks = [];

    /// <summary>The word under the marker; set in the scene.</summary>
    public UiText? caption;

    /// <summary>The puff copied where a miss lands (hidden template); set in the scene.</summary>
    public SceneObject? puffTemplate;

    /// <summary>Plays the kill confirmation; set in the scene.</summary>
    public AudioSource? source;

    /// <summary>The kill confirmation sound; set in the scene.</summary>
    public AudioClip? killSound;

    private float shownFor = MarkerSeconds;

    /// <summary>The last shot reported, or null before the first.</summary>
    public ShotResult? LastShot { get; private set; }

    /// <summary>The kind of the marker now showing, or null when none shows.</summary>
    public ShotKind? Showing => shownFor < MarkerSeconds && LastShot is { } shot && shot.Kind != ShotKind.Miss ? shot.Kind : null;

    /// <summary>The colour of the marker for a kind of hit.</summary>
    public static UiColor MarkerColour(ShotKind kind) => kind switch
    {
        ShotKind.HeadShotKill => UiTheme.Gold,
        ShotKind.Kill or ShotKind.Civilian => UiTheme.Danger,
        _ => UiColor.White,
    };

    /// <summary>The word under the marker for a kind of hit.</summary>
    public static string MarkerWord(ShotKind kind) => kind switch
    {
        ShotKind.HeadShotKill => "HEADSHOT",
        ShotKind.Kill => "KILL",
        ShotKind.Civilian => "CIVILIAN",
        _ => "",
    };

    /// <summary>One resolved shot, from the hit resolution in the per-frame phase.</summary>
    public void Show(ShotResult shot)
    {
        LastShot = shot;
        if (shot.Kind == ShotKind.Miss)
        {
            Puff(shot);
            return;
        }

        shownFor = 0f;
        var colour = MarkerColour(shot.Kind);
        var big = shot.Kind is ShotKind.Kill or ShotKind.HeadShotKill;
        for (var i = 0; i < ticks.Count; i++)
        {
            ticks[i].Color = colour;
            ticks[i].Rect.AnchoredPosition = TickPlace(i, big ? 30f : 20f);
        }

        caption?.Text = MarkerWord(shot.Kind);
        caption?.Color = colour;
        marker?.Alpha = 1f;
        if (big && killSound is not null) source?.PlayOneShot(killSound);
    }

    /// <summary>Enabled: listens to the hit resolution.</summary>
    protected override void OnEnabled()
    {
        instance = this;
        CollisionDetection.ShotResolved += Show;
        marker?.Alpha = 0f;
    }

    /// <summary>Disabled: stops listening.</summary>
    protected override void OnDisabled() => CollisionDetection.ShotResolved -= Show;

    /// <summary>Per frame: fades the marker out on real time.</summary>
    protected override void OnUpdate()
    {
        if (shownFor >= MarkerSeconds)
        {
            return;
        }

        shownFor += Time.UnscaledDelta;
        var left = 1f - (shownFor / MarkerSeconds);
        marker?.Alpha = Math.Clamp(left * 2f, 0f, 1f);
    }

    // Ticks sit on the diagonals, so the marker reads as an X round the reticle's centre.
    private static System.Numerics.Vector2 TickPlace(int index, float reach) => index switch
    {
        0 => new(-reach, -reach),
        1 => new(reach, -reach),
        2 => new(-reach, reach),
        _ => new(reach, reach),
    };

    private void Puff(ShotResult shot)
    {
        if (!puffTemplate.IsLive()) return;
        var puff = SceneObject.Copy(puffTemplate);
        puff.Transform.SetParent(null, keepWorld: true);
        puff.Transform.Position = shot.Point + (shot.Normal * 0.05f);
        puff.SetActive(true);
    }
}
