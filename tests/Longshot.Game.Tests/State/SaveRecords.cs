/*
 * Builds the eleven-entry record that other tests save, damage or compare, pairing Keys with
 * Values purely by position, so a change to one list needs the matching change in the other.
 */
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

// Records shaped like real saves, for tests that need one.
internal static class SaveRecords
{
    public static readonly string[] Keys =
    [
        "player", "current_player", "coins", "level", "level1", "level2",
        "theme", "last_unlock_level", "last_unlock_level1", "last_unlock_level2", "mergeDone",
    ];

    /// <summary>
    /// Keys is cloned so that a test altering its record leaves the shared array intact.
    /// </summary>
    public static LocalManager.SerializableData Defaults(int coins = 0) => new()
    {
        Keys = (string[])Keys.Clone(),
        Values =
        [
            "{\"array\":[true,false,false,false,false,false,false]}", "0", coins.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Flags(10), Flags(10), Flags(10), Flags(3), "0", "0", "0", "True",
        ],
    };

    public static (string Key, string Value)[] Entries(LocalManager.SerializableData data) =>
        data.Keys!.Zip(data.Values!, (k, v) => (k!, v!)).ToArray();

    /// <summary>
    /// Flags(3) gives {"array":[true,false,false]}. The length must be at least 1, because Repeat
    /// rejects a negative count.
    /// </summary>
    private static string Flags(int length) =>
        "{\"array\":[true" + string.Concat(Enumerable.Repeat(",false", length - 1)) + "]}";
}
