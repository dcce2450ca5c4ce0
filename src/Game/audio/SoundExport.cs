using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Audio;

namespace Bonkfall.Game.Audio;

/// <summary>The developer option that writes every synthesised clip as a WAV file, to listen to and measure them.</summary>
public static class SoundExport
{
    /// <summary>
    /// Writes each clip of the sound bank as "DIR/NAME.wav" (16-bit PCM), creating the directory when
    /// needed, and lists them on <paramref name="log"/> (stderr by default). Returns 0 on success, 2 when
    /// the directory cannot be made or written (a message says why), 1 when a file fails part way.
    /// </summary>
    public static int ExportAll(string dir, TextWriter? log = null)
    {
        log ??= Console.Error;
        if (string.IsNullOrWhiteSpace(dir))
        {
            log.WriteLine("bonkfall: --export-sounds needs a directory.");
            return 2;
        }
        string full;
        try
        {
            full = Path.GetFullPath(dir);
            if (File.Exists(full))
            {
                log.WriteLine($"bonkfall: cannot export sounds to '{dir}': it is a file, not a directory.");
                return 2;
            }
            Directory.CreateDirectory(full);
            // Probe before synthesising, so a read-only place fails at once and leaves nothing behind.
            string probe = Path.Combine(full, ".bonkfall-write-test");
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.WriteLine($"bonkfall: cannot export sounds to '{dir}': {e.Message}");
            return 2;
        }

        IReadOnlyList<AudioClip> clips = SoundBank.Shared.All;
        for (int i = 0; i < clips.Count; i++)
        {
            AudioClip clip = clips[i];
            string path = Path.Combine(full, clip.Name + ".wav");
            try
            {
                WavWriter.Write(path, clip);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.WriteLine($"bonkfall: could not write '{path}': {e.Message}");
                return 1;
            }
            log.WriteLine($"{path}  {clip.Length:0.000} s  {clip.Frequency} Hz");
        }
        log.WriteLine($"bonkfall: wrote {clips.Count} sounds to {full}");
        return 0;
    }
}
