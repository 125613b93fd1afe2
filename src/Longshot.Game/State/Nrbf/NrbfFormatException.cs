namespace Longshot.Game.State.Nrbf;

/// <summary>Raised by <see cref="NrbfReader"/> when a save stream is damaged, truncated or of another shape.</summary>
public sealed class NrbfFormatException(string message) : FormatException(message)
{
    internal static NrbfFormatException At(int position, string what) =>
        new($"Save stream damaged at byte {position}: {what}.");
}
