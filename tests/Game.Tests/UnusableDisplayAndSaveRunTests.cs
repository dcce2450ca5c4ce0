/*
 * Runs the game as a separate process with a display or save path it cannot use, then checks how
 * it refused. Every case ends in AssertRefused, which looks at the exit code and stderr: 1 for an
 * unusable display or default save path, 2 for a bad option. The save path tests also check that
 * what stood at the path is unchanged and has gained no neighbours. Files live in a temporary
 * folder that belongs to one test case.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests;

/// <summary>
/// The game started as a player would on a display it cannot use, or with a save path that is no
/// file: it says why and exits, never crashes, and leaves what is at the path as it was.
/// </summary>
public class UnusableDisplayAndSaveRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-unusable-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Prefs => Path.Combine(_dir, "prefs.json");

    private static void AssertRefused(GameProcess.Result r, int exitCode, string reason)
    {
        Assert.True(r.ExitCode == exitCode, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains(reason, r.Stderr);
        // .NET begins stack trace lines with this text, so finding it would mean an exception was
        // printed in place of a plain reason.
        Assert.DoesNotContain("   at ", r.Stderr);
    }

    [Theory]
    [InlineData(":4242", "':4242' cannot be opened")]
    [InlineData("garbage", "'garbage' cannot be opened")]
    public void An_X_display_that_cannot_be_reached_exits_with_the_reason(string display, string reason)
    {
        // The Wayland variable is null so that the run is judged on the X display alone.
        GameProcess.Result r = GameProcess.RunWithEnvironment(
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--prefs", Prefs);
        AssertRefused(r, 1, reason);
    }

    [Fact]
    public void A_Wayland_socket_without_a_compositor_exits_with_the_reason()
    {
        string socketPath = Path.Combine(_dir, "wayland-9");
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Bind creates the socket file, but without Listen a connection is refused: the path
        // exists and nobody answers. The socket stays open until the run is over.
        socket.Bind(new UnixDomainSocketEndPoint(socketPath));
        GameProcess.Result r = GameProcess.RunWithEnvironment(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = socketPath },
            "--frames", "5", "--prefs", Prefs);
        AssertRefused(r, 1, "no Wayland compositor answers");
    }

    [Fact]
    public void An_eight_bit_screen_exits_with_the_reason()
    {
        // Xvfb picks a free display number and writes it to the given descriptor (its stdout here).
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The last figure of the screen size is the depth: 8 bits per pixel.
        foreach (string a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x8" }) psi.ArgumentList.Add(a);
        Process xvfb;
        try
        {
            xvfb = Process.Start(psi)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return; // no Xvfb on this machine
        }
        using (xvfb)
        {
            try
            {
                // Blocks until Xvfb has written its display number, so the game is not started too
                // early. If Xvfb exits first the result is null, which the next assertion reports.
                string? number = xvfb.StandardOutput.ReadLine();
                Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");
                GameProcess.Result r = GameProcess.RunWithEnvironment(
                    new Dictionary<string, string?> { ["DISPLAY"] = ":" + number!.Trim(), ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = null },
                    "--frames", "5", "--prefs", Prefs);
                AssertRefused(r, 1, "offers no OpenGL");
            }
            finally
            {
                // Runs after a failed assertion too. Disposing a Process does not end the program
                // behind it, so the server would otherwise outlive the test.
                xvfb.Kill();
                xvfb.WaitForExit();
            }
        }
    }

    [Fact]
    public void A_default_save_path_that_is_a_folder_exits_and_keeps_the_folder()
    {
        string data = Path.Combine(_dir, "data");
        // The folder takes the name of the default save file, which is why this run passes no
        // --prefs.
        string folder = Directory.CreateDirectory(Path.Combine(data, "bonkfall", "prefs.json")).FullName;
        File.WriteAllText(Path.Combine(folder, "keep.txt"), "mine");
        GameProcess.Result r = GameProcess.RunWithEnvironment(
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data },
            "--headless", "--frames", "5");
        AssertRefused(r, 1, "is a folder, not a regular file");
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder, "keep.txt")));
        // A single entry shows that no temporary or backup file was left beside the folder.
        Assert.Single(Directory.GetFileSystemEntries(Path.Combine(data, "bonkfall")));
    }

    [Fact]
    public void A_device_given_as_the_save_path_is_a_bad_option_and_stays_a_device()
    {
        string device = Path.Combine(_dir, "null");
        // The "c" asks for a character device, made inside the test's own folder so that a game
        // that replaced it would harm nothing else.
        var mknod = Process.Start(new ProcessStartInfo("mknod", $"{device} c 1 3") { RedirectStandardError = true, UseShellExecute = false })!;
        mknod.WaitForExit();
        if (mknod.ExitCode != 0) return; // only root may make device nodes
        GameProcess.Result r = GameProcess.Run("--headless", "--frames", "5", "--prefs", device);
        AssertRefused(r, 2, "is a character device, not a regular file");
        // Looks at the node itself without following links, so a file or link put in its place
        // would show.
        Assert.Equal(FileKind.CharacterDevice, FileProbe.KindOf(device, followLinks: false));
        Assert.Equal(new[] { device }, Directory.GetFileSystemEntries(_dir));
    }
}
