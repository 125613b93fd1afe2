using System.Collections;
using Longshot.Game.Presentation;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

public sealed partial class MenuFront
{
    /// <summary>The theme that play continues: the city.</summary>
    public const int PlayTheme = 0;

    private const int LastLevel = 9;

    private bool loading;

    /// <summary>The rifles' names by index, for the caption.</summary>
    public string[] rifleNames = [];

    /// <summary>The loading panel, hidden until play is pressed; the city replaces it.</summary>
    public SceneObject? loadingPanel;

    /// <summary>The loading panel's bar (0 to 100).</summary>
    public UiSlider? loadingBar;

    /// <summary>The loading panel's percentage text.</summary>
    public UiText? loadingText;

    /// <summary>The scene that play loads: the city's.</summary>
    public string PlayScene => Res.THEME_1_SCENE;

    /// <summary>The city level that play starts: the last unlocked one, kept within 0 to 9 (10 means the city is done, so its last level).</summary>
    public static int NextLevel(LevelSystemManager levels) => Math.Clamp(levels.lastUnlockedLevel, 0, LastLevel);

    /// <summary>
    /// The play button: the city and its last unlocked level become the current ones, the rifle stays
    /// the selected one, the progress is saved and the city loads through the loading panel. A second
    /// press while loading does nothing. Input phase.
    /// </summary>
    public void Play()
    {
        Feedback();
        if (loading)
        {
            return;
        }

        loading = true;
        if (GameData.data is { } root)
        {
            var levels = root.LevelSystemManager;
            levels.currentTheme = PlayTheme;
            levels.currentLevel = NextLevel(levels);
            var rifles = root.PlayerSystemManager;
            if (rifles.selectedVehicle < 0 || rifles.selectedVehicle >= rifles.unlocked.Length)
            {
                Log.Warn($"Main menu: selected rifle {rifles.selectedVehicle} does not exist; rifle 0 is used.");
                rifles.selectedVehicle = 0;
            }

            Save();
            Log.Info($"Main menu: play city level {levels.currentLevel}, rifle {rifles.selectedVehicle}");
        }

        StartSequence(LoadYourAsyncScene(PlayScene));
    }

    /// <summary>The main menu's loading screen over its own panel, bar and text; a timed sequence of this component.</summary>
    public IEnumerator LoadYourAsyncScene(string sceneName) =>
        LoadingScreen.Run(sceneName, () => loadingPanel, () => loadingBar, () => loadingText);

    private void ShowCaption()
    {
        if (!playCaption.IsLive() || GameData.data is not { } root)
        {
            return;
        }

        var level = NextLevel(root.LevelSystemManager) + 1;
        var rifle = root.PlayerSystemManager.selectedVehicle;
        var name = rifle >= 0 && rifle < rifleNames.Length ? rifleNames[rifle] : rifleNames.FirstOrDefault();
        playCaption.Text = name is null ? $"Night City  ·  Level {level}" : $"Night City  ·  Level {level}  ·  {name}";
    }

    private static void Save() => LocalManager.Instance.Save();
}
