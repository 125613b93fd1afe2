/*
 * Follows the camera through the opening cut of city level 0: the street view, the blend to the
 * roof and the handover to the player. The tests step a headless host and compare the director's
 * live camera with the place of the main lens; a null live camera means that the director no
 * longer holds the view. Other tests press play early, pause the cut, and start a level that has
 * none. Waits are built from the level's hold and the cut's blend time, so they follow changes to
 * either.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.City.Levels;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Themes;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Rendering;
using Longshot.Platform.Timing;

namespace Longshot.Game.Tests.Scenes;

// The plaza's briefing opens on the street among the gunmen and blends up to the sniper's roof.
public sealed class OpeningCutTests
{
    /// <summary>
    /// Where the lens must stand when the cut opens, to within a hundredth of a unit.
    /// </summary>
    private static readonly Vector3 StreetView = new(17f, 5f, 4f);

    /// <summary>
    /// Samples the cut at three moments: the first step, the middle of the blend and just after its
    /// end.
    /// </summary>
    [Fact]
    public void The_briefing_opens_on_the_scenario_then_blends_to_the_sniping_position_and_hands_it_over()
    {
        using var host = CityHost.Start(0, out _);
        var director = CameraDirector.Of(host.Engine);
        host.Step();
        var lens = CameraLens.Main!;
        Assert.Equal("Scenario View", director.LiveCamera?.Owner.Name);
        Assert.True(Vector3.Distance(StreetView, lens.Transform.Position) < 0.01f, $"the view opens at {lens.Transform.Position}");
        // The rifle's meshes must be hidden while the view is away from the sniper; they are
        // expected back once it is handed over.
        Assert.All(Rifle(lens), d => Assert.False(d.Enabled));

        // Steps over the whole hold and half of the blend. The director already names the new
        // camera as live while the lens is still on its way.
        host.StepSeconds(PlazaLevel.OpeningHold + (OpeningCut.BlendSeconds / 2f));
        Assert.Equal("Sniping View", director.LiveCamera?.Owner.Name);
        var halfway = lens.Transform.Position;
        // More than 5 units from both ends shows that the view glides between them and does not
        // jump.
        Assert.True(Vector3.Distance(halfway, StreetView) > 5f && Vector3.Distance(halfway, CityAnchors.PlazaRoof) > 5f, $"halfway at {halfway}");

        // The other half of the blend, with 0.2 seconds to spare for the handover.
        host.StepSeconds((OpeningCut.BlendSeconds / 2f) + 0.2f);
        Assert.Null(director.LiveCamera);
        Assert.False(director.IsBlending);
        Assert.False(host.FindComponent<CutSceneOne>()!.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(CityAnchors.PlazaRoof, lens.Transform.Position) < 3f, $"the sniper's eye is at {lens.Transform.Position}");
        // The two values agree only if the cut has left no field of view of its own on the lens.
        Assert.Equal(lens.FieldOfView, lens.LiveFieldOfView);
        Assert.All(Rifle(lens), d => Assert.True(d.Enabled));
    }

    /// <summary>
    /// Play comes half a second into the briefing and only one step follows, so the view must
    /// change without a blend.
    /// </summary>
    [Fact]
    public void Play_pressed_during_the_cut_puts_the_player_on_the_roof_at_once()
    {
        using var host = CityHost.Start(0, out _);
        var director = CameraDirector.Of(host.Engine);
        host.StepSeconds(0.5);
        StartGamePlay.instance!.PlayTheGame();
        host.Step();
        var lens = CameraLens.Main!;
        Assert.Null(director.LiveCamera);
        Assert.False(director.IsBlending);
        Assert.True(Vector3.Distance(CityAnchors.PlazaRoof, lens.Transform.Position) < 3f, $"the sniper's eye is at {lens.Transform.Position}");
        Assert.All(Rifle(lens), d => Assert.True(d.Enabled));

        // The cut's own wait ends later and must not take the view away from the player.
        host.StepSeconds(PlazaLevel.OpeningHold + OpeningCut.BlendSeconds);
        Assert.Null(director.LiveCamera);
    }

    /// <summary>
    /// The pause lasts as long as the whole cut, so a cut running on unscaled time would be over by
    /// the check.
    /// </summary>
    [Fact]
    public void A_pause_holds_the_cut_on_the_scenario()
    {
        using var host = CityHost.Start(0, out _);
        var director = CameraDirector.Of(host.Engine);
        host.StepSeconds(1);
        Time.Scale = 0f;
        host.StepSeconds(PlazaLevel.OpeningHold + OpeningCut.BlendSeconds);
        Assert.Equal("Scenario View", director.LiveCamera?.Owner.Name);
        Time.Scale = 1f;
        // One second had run before the pause, so a further full hold ends the wait and carries
        // the view into the blend.
        host.StepSeconds(PlazaLevel.OpeningHold);
        Assert.Equal("Sniping View", director.LiveCamera?.Owner.Name);
    }

    [Fact]
    public void A_level_without_a_cut_starts_on_the_sniping_position()
    {
        using var host = CityHost.Start(1, out _);
        host.Step();
        Assert.Null(CameraDirector.Of(host.Engine).LiveCamera);
        // The pattern accepts both a level without the component and one where its object is
        // inactive.
        Assert.False(host.FindComponent<CutSceneOne>() is { Owner.ActiveInHierarchy: true });
    }

    /// <summary>
    /// Assert.All passes on an empty list, so the drawers are checked to exist before a test asks
    /// whether they are on or off.
    /// </summary>
    private static MeshDrawer[] Rifle(CameraLens lens)
    {
        var drawers = lens.Owner.GetComponentsInChildren<MeshDrawer>();
        Assert.NotEmpty(drawers);
        return drawers;
    }
}
