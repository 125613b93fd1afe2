namespace Longshot.Game.State.Nrbf;

// The names the stream carries for the save record.
internal static class NrbfNames
{
    public const string ClassName = "LocalManager+SerializableData";
    public const string KeysMember = "Keys";
    public const string ValuesMember = "Values";

    // The binary type of a string-array member.
    public const byte StringArrayType = 6;
}
