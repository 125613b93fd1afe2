using Longshot.Game.Scenes.Themes;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Window;

public sealed class ThemeWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-themes-").FullName;

    // A broken shader, a wrong winding or a camera looking at nothing gives a blank or one-colour picture.
    // The picture is taken once the intro's fade has cleared, however fast the machine draws.
    [WindowFact]
    public void Each_theme_draws_a_varied_picture_from_its_first_sniping_position()
    {
        foreach (var scene in new[] { CityTheme.Name, DesertTheme.Name, IndustrialTheme.Name })
        {
            var shot = Path.Combine(folder, $"{scene}.png");

            var run = GameProcess.Run("--scene", scene, "--until-settled", "--screenshot", shot, "--data-dir", folder, "--log-level", "errors");

            Assert.True(run.ExitCode == 0, $"{scene}: status {run.ExitCode}: {run.Errors} {run.Output}");
            var colours = Screenshot.DistinctColours(shot, out _, out _);
            Assert.True(colours > 200, $"{scene}: the picture has only {colours} colours");
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
