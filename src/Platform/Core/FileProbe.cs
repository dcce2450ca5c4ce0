using System.Runtime.InteropServices;

namespace Bonkfall.Platform.Core;

/// <summary>
/// Tells regular files from folders, pipes, devices and links without opening anything (opening a
/// pipe can block for ever), and whether a folder may be written to. On Linux it asks the kernel
/// (statx, access); elsewhere it falls back to what .NET can tell, which knows no pipes or devices.
/// </summary>
public static partial class FileProbe
{
    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_MODE_OFFSET = 28;
    private const int S_IFMT = 0xF000;
    private const int W_OK = 2;
    private const int X_OK = 1;

    private static bool s_noStatx;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Access(string path, int mode);

    /// <summary>What <paramref name="path"/> names; with <paramref name="followLinks"/> a link is looked through to its final target.</summary>
    public static FileKind KindOf(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux() && !s_noStatx)
        {
            try
            {
                return StatxKind(path, followLinks);
            }
            catch (EntryPointNotFoundException)
            {
                s_noStatx = true;
            }
            catch (DllNotFoundException)
            {
                s_noStatx = true;
            }
        }
        return ManagedKind(path, followLinks);
    }

    private static unsafe FileKind StatxKind(string path, bool followLinks)
    {
        // struct statx is 256 bytes on every architecture; stx_mode is the u16 at offset 28.
        byte* buffer = stackalloc byte[256];
        new Span<byte>(buffer, 256).Clear();
        if (Statx(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // ENOENT, or ENOTDIR (a parent is a file): nothing is there.
            return errno is 2 or 20 ? FileKind.Missing : FileKind.Unknown;
        }
        int mode = *(ushort*)(buffer + STATX_MODE_OFFSET) & S_IFMT;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            0x1000 => FileKind.Fifo,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    private static FileKind ManagedKind(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (!followLinks && info.LinkTarget is not null) return FileKind.SymbolicLink;
            if (Directory.Exists(path)) return FileKind.Directory;
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }

    /// <summary>True when this process may create and rename files in the folder (always true where it cannot tell).</summary>
    public static bool CanWriteInto(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            return Access(directory, W_OK | X_OK) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
    }

    /// <summary>A kind in words, for messages ("a folder", "a named pipe (FIFO)").</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a named pipe (FIFO)",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "something that cannot be examined",
    };

    /// <summary>
    /// Why <paramref name="path"/> cannot be a file of ours, or null when it can: it must be a regular
    /// file, a symbolic link to one, or nothing yet under a folder that is (or can be made) a folder.
    /// <paramref name="what"/> names the file in the message ("the preference file"). Nothing is
    /// created or opened.
    /// </summary>
    public static string? WhyNotFilePath(string path, string what) => Check(path, what, requireWritable: false);

    /// <summary>
    /// As <see cref="WhyNotFilePath"/>, and the folder the file is made or replaced in (through a
    /// temporary file) must also be writable.
    /// </summary>
    public static string? WhyNotWritableFile(string path, string what) => Check(path, what, requireWritable: true);

    private static string? Check(string path, string what, bool requireWritable)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{what} needs a path, not an empty text.";
        string full;
        try
        {
            if (path.Contains('\0')) throw new ArgumentException("the path holds a NUL character");
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            return $"{what} '{path}' is not a valid path: {e.Message}";
        }
        if (Path.EndsInDirectorySeparator(path)) return $"{what} '{path}' names a folder; give the path of a file.";
        FileKind kind = KindOf(full, followLinks: false);
        string target = full;
        if (kind == FileKind.SymbolicLink)
        {
            string? resolved = ResolveLink(full);
            if (resolved is null) return $"{what} '{path}' is a symbolic link that cannot be followed.";
            target = resolved;
            kind = KindOf(target, followLinks: true);
            if (kind == FileKind.Missing) return $"{what} '{path}' is a symbolic link to '{target}', which does not exist.";
            if (kind != FileKind.Regular) return $"{what} '{path}' is a symbolic link to '{target}', which is {Describe(kind)}, not a regular file.";
        }
        else if (kind is not FileKind.Regular and not FileKind.Missing)
        {
            return $"{what} '{path}' is {Describe(kind)}, not a regular file.";
        }
        string? dir = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(dir)) return $"{what} '{path}' has no folder to live in.";
        // The nearest folder that exists must be one, and writable: the file is made (or replaced) in it.
        string existing = dir;
        while (KindOf(existing, followLinks: true) == FileKind.Missing)
        {
            string? up = Path.GetDirectoryName(existing);
            if (string.IsNullOrEmpty(up)) break;
            existing = up;
        }
        FileKind dirKind = KindOf(existing, followLinks: true);
        if (dirKind != FileKind.Directory) return $"{what} '{path}' cannot be made: '{existing}' is {Describe(dirKind)}, not a folder.";
        if (requireWritable && !CanWriteInto(existing)) return $"{what} '{path}' cannot be written: the folder '{existing}' is not writable.";
        return null;
    }

    /// <summary>The final target of a symbolic link as a full path, or null when it cannot be followed (a loop, no permission).</summary>
    public static string? ResolveLink(string path)
    {
        try
        {
            FileSystemInfo? final = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return final is null ? Path.GetFullPath(path) : Path.GetFullPath(final.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
