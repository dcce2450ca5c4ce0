using System.Text.Json;
using Bonkfall.Game.Scenes.Showcase;

namespace Bonkfall.Game.Tests;

/// <summary>
/// The sound test scene in a real window with raylib's audio device, opened on ALSA's null device
/// (a private HOME whose .asoundrc makes the default PCM "type null"), so effects and music go
/// through the real backend on any machine, sound card or not, and nothing is heard.
/// </summary>
public class SoundTestWindowTests : IDisposable
{
    private const double SECONDS = 4.0;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-sound-" + Guid.NewGuid().ToString("N"));

    public SoundTestWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>The environment of the game: HOME with the null device, and no sound server to prefer over ALSA.</summary>
    private Dictionary<string, string?> NullAudioEnvironment()
    {
        string home = Path.Combine(_dir, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            // miniaudio tries PulseAudio (or PipeWire's stand-in) before ALSA; point it at nothing.
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "no-sound-server"),
        };
        // The X cookie is found through HOME unless named; keep it reachable.
        string? realHome = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XAUTHORITY")) && realHome is not null
            && File.Exists(Path.Combine(realHome, ".Xauthority")))
            env["XAUTHORITY"] = Path.Combine(realHome, ".Xauthority");
        return env;
    }

    [WindowFact]
    public void TheSoundTestPlaysEffectsAndMusicThroughTheRaylibDeviceWithoutErrors()
    {
        string shot = Path.Combine(_dir, "sound-test.png");
        GameProcess.Result r = GameProcess.RunWithEnvironment(NullAudioEnvironment(),
            "--scene", SoundTestScene.NAME, "--seconds", SECONDS.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--report", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, $"the window run exited with {r.ExitCode}:\n{r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");

        // stdout holds the report alone: raylib's own log (the audio device's start-up) stays out of it.
        string line = r.Stdout.Trim();
        Assert.False(line.Contains('\n'), "stdout holds more than the report:\n" + r.Stdout);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement j = doc.RootElement;
        Assert.Equal(SoundTestScene.NAME, j.GetProperty("scene").GetString());
        Assert.True(j.GetProperty("errors").GetInt32() == 0, "errors were logged:\n" + r.Stderr);

        JsonElement audio = j.GetProperty("audio");
        Assert.True(audio.GetProperty("backend").GetString() == "raylib",
            $"no audio device opened (backend '{audio.GetProperty("backend")}') although HOME/.asoundrc names ALSA's null device; is libasound2 installed?\n{r.Stderr}");
        Assert.True(audio.GetProperty("failedStarts").GetInt32() == 0, "the device refused clips:\n" + r.Stderr);
        // The music, then an effect every 0.35 s after the first 0.3 s: eleven in four seconds.
        int effects = 1 + (int)((SECONDS - 0.3) / 0.35);
        int started = audio.GetProperty("started").GetInt32();
        Assert.True(started >= effects, $"only {started} clips started; the music and {effects} effects were asked for");
        Assert.DoesNotContain("warning:", r.Stderr);
    }
}
