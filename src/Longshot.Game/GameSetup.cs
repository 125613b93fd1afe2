using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Adverts;
using Longshot.Game.Services;
using Longshot.Platform.Adverts;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;

namespace Longshot.Game;

/// <summary>Registers the game's scenes and engine systems with a fresh engine; every host calls it first.</summary>
public static class GameSetup
{
    /// <summary>Prepares an engine to run the game; called once per engine, before the first scene loads.</summary>
    public static void Configure(Engine engine)
    {
        StaticInstances.Register(typeof(Engine).Assembly);
        StaticInstances.Register(typeof(GameSetup).Assembly);
        SceneCatalog.RegisterAll(engine.Scenes);
        CurrentLevel.Failing = static end => PlayerHealthBar.instance?.FailFromScenario(end);
        CurrentLevel.PlayScreenHiding = static () => GameManager.instance?.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
        ControlSettings.Apply();
        AccessibilitySettings.Apply();
        Advertising.Provider = new HouseAdvertProvider(engine, Advertising.Settings, HouseAdverts.Paint).Install();
        if (AudioSystem.Of(engine) is { } audio)
        {
            GameMixer.Configure(audio.Mixer);

            // A clip is made when first played; the rest wait until the first frame is drawn, so
            // that start-up does not share the machine with them.
            engine.AddSystem(new AfterFirstFrame(() => Task.Run(SoundBank.Shared.WarmUp)));
        }
    }
}
