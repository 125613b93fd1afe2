namespace Longshot.Game.State.Nrbf;

// Record type numbers of the remoting binary stream; only those the save file uses are named.
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySingleString = 17,
}
