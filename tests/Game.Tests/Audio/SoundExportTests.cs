/*
 * Exports the shared bank to a temporary directory and checks the result code, the log and the
 * files written. Failed exports must return 2 and leave what is on the disk as it was.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;

namespace Bonkfall.Game.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. One test lets the export create the directory, the other puts a
    /// plain file at the same path.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-export-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        if (File.Exists(_dir)) File.Delete(_dir);
    }

    [Fact]
    public void WritesEveryClipAsAWavFileIntoANewDirectory()
    {
        var log = new StringWriter();
        int code = SoundExport.ExportAll(Path.Combine(_dir, "sounds"), log);
        Assert.Equal(0, code);
        string[] files = Directory.GetFiles(Path.Combine(_dir, "sounds"), "*.wav");
        Assert.Equal(SoundBank.Shared.All.Count, files.Length);
        foreach (var clip in SoundBank.Shared.All)
        {
            byte[] head = File.ReadAllBytes(Path.Combine(_dir, "sounds", clip.Name + ".wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(head, 0, 4));
            // A 44-byte header, then two bytes for each sample: 1000 samples give 2044 bytes.
            Assert.Equal(44 + clip.Samples.Length * 2, head.Length);
        }
        Assert.Contains("wrote 66 sounds", log.ToString());
    }

    [Fact]
    public void AnUnusableDirectoryIsAClearErrorAndLeavesTheFileAlone()
    {
        File.WriteAllText(_dir, "keep me");
        var log = new StringWriter();
        Assert.Equal(2, SoundExport.ExportAll(_dir, log));
        Assert.Contains("cannot export sounds to", log.ToString());
        // A path below a plain file cannot become a directory either.
        Assert.Equal(2, SoundExport.ExportAll(Path.Combine(_dir, "below"), log));
        Assert.Equal("keep me", File.ReadAllText(_dir));
        Assert.Equal(2, SoundExport.ExportAll("  ", log));
    }
}
