using System.Globalization;
using System.Text;

namespace Longshot.Game.State;

/// <summary>
/// Lists a save file for the command line: one "key = value" line per entry in file order and exit
/// status 0, or one line saying why the file cannot be read and status 1. Reads the file only.
/// Runs without an engine, before or instead of the game.
/// </summary>
public static class SavePrinter
{
    /// <summary>The listing of the save file in <paramref name="dataFolder"/>; the folder is not created.</summary>
    public static SavePrint Print(string dataFolder)
    {
        var file = new SaveFile(dataFolder);
        LocalManager.SerializableData? data;
        try
        {
            data = file.Read();
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return Failure($"{file.FilePath} cannot be read: {e.Message}");
        }
        if (data is null) return Failure($"{file.FilePath} does not exist.");

        var keys = data.Keys ?? [];
        var values = data.Values ?? [];
        if (values.Length < keys.Length)
            return Failure($"{file.FilePath} cannot be read: it holds {keys.Length} keys but {values.Length} values.");
        var lines = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++) lines[i] = $"{Shown(keys[i])} = {Shown(values[i])}";
        return new SavePrint(lines, 0);
    }

    private static SavePrint Failure(string why) => new([why], 1);

    // One entry must stay on one line whatever a damaged file holds.
    internal static string Shown(string? text)
    {
        if (text is null) return "(null)";
        if (!text.Any(char.IsControl)) return text;
        var shown = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            shown.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return shown.ToString();
    }
}
