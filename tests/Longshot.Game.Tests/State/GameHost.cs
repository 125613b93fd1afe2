using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;

namespace Longshot.Game.Tests.State;

// A headless host with the game's scenes and two stand-ins that make the root in other ways.
internal static class GameHost
{
    // A main menu that holds its own root object, as a scene placed by hand would.
    public const string PlacedRootScene = "MainMenu with a placed root";

    // The game's own main menu, and a stand-in theme scene whose builder starts as every builder does.
    public static HeadlessHost Start(string dataFolder, string scene = Res.MAINMENUSCENE)
    {
        // Other tests may leave the log level lowered; these read the log.
        Log.Level = LogLevel.All;
        var host = new HeadlessHost(
            engine =>
            {
                GameSetup.Configure(engine);
                engine.Scenes.Register(Res.THEME_3_SCENE, () => GameData.EnsureCreated());
                engine.Scenes.Register(PlacedRootScene, () => new SceneObject(nameof(GameData)).AddComponent<GameData>());
            },
            dataFolder);
        return host.LoadScene(scene);
    }

    public static GameData Root => GameData.data ?? throw new InvalidOperationException("No root.");

    // Writes a save file holding exactly these entries, in this order.
    public static void WriteSave(string folder, params (string Key, string Value)[] entries) =>
        new SaveFile(folder).Write(new LocalManager.SerializableData
        {
            Keys = entries.Select(e => e.Key).ToArray(),
            Values = entries.Select(e => e.Value).ToArray(),
        });

    public static (string Key, string? Value)[] ReadSave(string folder)
    {
        var data = new SaveFile(folder).Read() ?? throw new InvalidOperationException("No save file.");
        return data.Keys!.Zip(data.Values!, (k, v) => (k!, v)).ToArray();
    }
}
