using System.Diagnostics;

namespace Bonkfall.Platform.Tests.Core;

/// <summary>
/// Real odd things on disk for the save-path tests: named pipes, device nodes, read-only folders.
/// Each maker says whether the machine allowed it.
/// </summary>
internal static class OddFiles
{
    public static bool IsRoot => Environment.UserName == "root" || (Run("id", "-u") ?? "").Trim() == "0";

    public static void MakeFifo(string path) => Assert.True(Run("mkfifo", path) is not null && File.Exists(path), "mkfifo failed");

    /// <summary>A character device like /dev/null, made in the test's folder; false where the machine does not allow it (not root).</summary>
    public static bool TryMakeNullDevice(string path) => IsRoot && Run("mknod", path, "c", "1", "3") is not null && File.Exists(path);

    /// <summary>
    /// Makes a folder that refuses new entries and renames: mode 555, and immutable too when run as
    /// root (root ignores the mode). Disposing makes it writable again. False when it stays writable.
    /// </summary>
    public static bool TryMakeReadOnly(string dir, out IDisposable undo)
    {
        undo = new Undo(dir, false);
        if (OperatingSystem.IsWindows()) return false;
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        bool immutable = IsRoot && Run("chattr", "+i", dir) is not null;
        undo = new Undo(dir, immutable);
        string probe = Path.Combine(dir, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private sealed class Undo(string dir, bool immutable) : IDisposable
    {
        public void Dispose()
        {
            if (immutable) Run("chattr", "-i", dir);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Runs a tool; its stdout, or null when it failed or is missing.</summary>
    private static string? Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) psi.ArgumentList.Add(a);
        try
        {
            using Process p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
