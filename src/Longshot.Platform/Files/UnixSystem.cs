using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Longshot.Platform.Files;

/// <summary>
/// The few questions about files and the user that the standard library does not answer on Linux:
/// what kind of file a path names, and the user's home from the password database.
/// </summary>
internal static partial class UnixSystem
{
    private const string Libc = "libc.so.6";
    private const int AtCurrentFolder = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int NoSuchFile = 2;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    // The kernel's statx record is 256 bytes with the same layout on every architecture; the mode is at 28.
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    // The C library's passwd record on 64-bit Linux: name, password, uid and gid, gecos, home, shell.
    private const int PasswordEntrySize = 48;
    private const int PasswordHomeOffset = 32;

    /// <summary>What a path names after following links: absent, a regular file, a folder, or something else.</summary>
    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Absent;
        }

        try
        {
            var status = new byte[StatxSize];
            if (statx(AtCurrentFolder, path, 0, TypeAndSize, status) != 0)
            {
                return Marshal.GetLastPInvokeError() == NoSuchFile ? FileKind.Absent : FileKind.Unknown;
            }

            return (BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(StatxModeOffset)) & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Folder,
                _ => FileKind.Other,
            };
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Absent;
        }
    }

    /// <summary>The user's home folder from the password database, or null when it has none.</summary>
    public static string? HomeFromPasswordDatabase()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var entry = new byte[PasswordEntrySize];
            var buffer = new byte[16 * 1024];
            if (getpwuid_r(getuid(), entry, buffer, (nuint)buffer.Length, out var found) != 0 || found == IntPtr.Zero)
            {
                return null;
            }

            return Marshal.PtrToStringUTF8(checked((IntPtr)BinaryPrimitives.ReadInt64LittleEndian(entry.AsSpan(PasswordHomeOffset))));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

    [LibraryImport(Libc)]
    private static partial uint getuid();

    [LibraryImport(Libc)]
    private static partial int getpwuid_r(uint uid, [Out] byte[] entry, [Out] byte[] buffer, nuint size, out IntPtr result);
}
