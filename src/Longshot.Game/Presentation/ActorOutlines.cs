using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// Draws a rim round the level's enemies and its civilians, in the two colours of the outline
/// setting, while the setting is on, and otherwise in the colour of the set's rim light where it has
/// one (<see cref="FigureRimLight"/>). The figures are looked at again only when something changes
/// (the setting, the number of enemies, the start of play), so steady play costs nothing.
/// </summary>
public sealed class ActorOutlines : Component
{
    private readonly List<MeshDrawer> outlined = [];
    private bool appliedOn;
    private int appliedEnemies = -1;
    private bool appliedPlaying;
    private UiColor? appliedRim;

    /// <summary>The drawers that carry an outline now.</summary>
    public IReadOnlyList<MeshDrawer> Outlined => outlined;

    /// <summary>Per frame: refreshes the outlines when the setting, the enemies or the start of play changed.</summary>
    protected override void OnUpdate()
    {
        var on = AccessibilitySettings.Outlines;
        var enemies = GamePlayData.instance?.enemys.Count ?? 0;
        var playing = StartGamePlay.instance is { timeStart: true };
        var rim = FigureRimLight.Current;
        if (on == appliedOn && enemies == appliedEnemies && playing == appliedPlaying && rim == appliedRim)
        {
            return;
        }

        appliedOn = on;
        appliedEnemies = enemies;
        appliedPlaying = playing;
        appliedRim = rim;
        foreach (var drawer in outlined)
        {
            if (drawer.IsLive()) drawer.Outline = null;
        }

        outlined.Clear();
        if (!on && rim is null)
        {
            return;
        }

        // With the setting off, a night set's rim light edges every figure alike; the setting tells them apart.
        foreach (var enemy in GamePlayData.instance?.enemys ?? [])
        {
            Mark(enemy, on ? AccessibilitySettings.EnemyOutline : rim!.Value);
        }

        foreach (var person in SceneObject.FindAllWithTag(Res.PEOPLE_TAG))
        {
            Mark(person, on ? AccessibilitySettings.CivilianOutline : rim!.Value);
        }
    }

    /// <summary>Disabled or gone with the scene: the outlines go too.</summary>
    protected override void OnDisabled()
    {
        foreach (var drawer in outlined)
        {
            if (drawer.IsLive()) drawer.Outline = null;
        }

        outlined.Clear();
        appliedEnemies = -1;
    }

    private void Mark(SceneObject figure, UiColor colour)
    {
        if (!figure.IsLive()) return;
        var rgba = new Vector4(colour.R, colour.G, colour.B, 1f);
        foreach (var drawer in figure.GetComponentsInChildren<MeshDrawer>(includeInactive: true))
        {
            drawer.Outline = rgba;
            outlined.Add(drawer);
        }
    }
}
