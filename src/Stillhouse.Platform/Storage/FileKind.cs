using System.Runtime.InteropServices;

namespace Stillhouse.Platform.Storage;

public enum FileKindOf { Missing, Regular, Directory, Other }

/// <summary>
/// What a path names once links are followed, without opening it: opening a named pipe blocks
/// until a writer comes, and a device may never end, so readers ask here first.
/// </summary>
public static partial class FileKind
{
    const int AtFdCwd = -100;
    const uint StatxType = 0x1, StatxSize = 0x200;
    const int NoEntry = 2, NotADirectory = 20;
    const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000;
    static bool noStatx;

    // The statx record has one layout on every Linux architecture: mode at byte 28, size at 40.
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);

    public static FileKindOf Of(string path) => Of(path, out _);

    /// <summary>The kind of <paramref name="path"/> and, for a regular file, its size in bytes.</summary>
    public static FileKindOf Of(string path, out long size)
    {
        size = 0;
        if (!noStatx && OperatingSystem.IsLinux())
        {
            var buffer = new byte[256];
            try
            {
                if (Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer) != 0)
                    return Marshal.GetLastPInvokeError() is NoEntry or NotADirectory ? FileKindOf.Missing : FileKindOf.Other;
                int mode = BitConverter.ToUInt16(buffer, 28) & TypeMask;
                size = BitConverter.ToInt64(buffer, 40);
                return mode switch { TypeRegular => FileKindOf.Regular, TypeDirectory => FileKindOf.Directory, _ => FileKindOf.Other };
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                noStatx = true;
            }
        }
        return Portable(path, out size);
    }

    // Without statx: pipes and devices report no length, so an empty entry is never opened.
    static FileKindOf Portable(string path, out long size)
    {
        size = 0;
        if (Directory.Exists(path)) return FileKindOf.Directory;
        var info = new FileInfo(path);
        if (!info.Exists) return FileKindOf.Missing;
        size = info.Length;
        return size > 0 ? FileKindOf.Regular : FileKindOf.Other;
    }
}
