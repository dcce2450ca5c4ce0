/*
 * Tests the command line and the host as a whole: the report, the start scene, repeatability and
 * the exit codes for bad input. Most of it launches the game through GameProcess and reads its
 * streams, but the seed test calls HostRunner.Run in this process because it needs the live
 * particle system. xUnit makes a new instance for each test case, so every case gets its own
 * directory for the prefs file, deleted afterwards.
 */
using System.Text.Json;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests;

public class HostRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-game-" + Guid.NewGuid().ToString("N"));

    public HostRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void AHeadlessRunPrintsOneJsonReportOnStdoutAndNothingElse()
    {
        GameProcess.Result r = GameProcess.Run("--scene", DemoScene.NAME, "--headless", "--frames", "120", "--report", "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, r.Stderr);
        string line = r.Stdout.Trim();
        // A script must be able to parse stdout whole, so a second line of any kind fails the
        // test.
        Assert.DoesNotContain('\n', line);
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement j = doc.RootElement;
        Assert.Equal(DemoScene.NAME, j.GetProperty("scene").GetString());
        Assert.Equal(120, j.GetProperty("frames").GetInt32());
        // 120 frames in 2.0 s of game time are 1/60 s each, and 100 fixed steps in that time are
        // 0.02 s each, so the physics steps less often than the frames.
        Assert.Equal(100, j.GetProperty("fixedSteps").GetInt32());
        Assert.Equal(2.0, j.GetProperty("gameTime").GetDouble(), 3);
        foreach (string f in new[] { "score", "total", "best", "pullsLeft", "bodies", "awakeBodies", "nanBodies", "bytesAllocatedPerFrame", "gcCollections", "errors" })
            Assert.True(j.TryGetProperty(f, out _), $"the report lacks '{f}'");
        JsonElement ms = j.GetProperty("msPerFrame");
        foreach (string f in new[] { "fixed", "update", "lateUpdate", "render", "total" })
            Assert.True(ms.GetProperty(f).GetDouble() >= 0, $"msPerFrame.{f}");
        Assert.Equal(0, j.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void A_plain_run_boots_into_the_main_menu()
    {
        GameProcess.Result r = GameProcess.Run("--headless", "--frames", "30", "--report", "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, r.Stderr);
        using JsonDocument doc = JsonDocument.Parse(r.Stdout.Trim());
        JsonElement j = doc.RootElement;
        Assert.Equal("Main", j.GetProperty("scene").GetString());
        // The menu has no score, yet the property must be there with a JSON null; GetProperty
        // throws when it is absent.
        Assert.Equal(JsonValueKind.Null, j.GetProperty("score").ValueKind);
        Assert.Equal(0, j.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void AHeadlessRunWithTheSameSeedRepeatsFrameForFrame()
    {
        // The demo's fountain draws every particle from the seeded random source.
        Vector3[] Run(int seed)
        {
            ParticleSystem? ps = null;
            var o = new HostOptions { Headless = true, Frames = 45, Seed = seed, PrefsPath = Path.Combine(_dir, "p.json") };
            // The last argument hooks SceneLoaded before the scene is loaded and catches the first
            // particle system on a root object. The positions are read after Run has returned,
            // through that kept reference.
            int code = HostRunner.Run(o, SceneCatalog.RegisterAll, DemoScene.NAME, new StringWriter(), new StringWriter(),
                e => e.Scenes.SceneLoaded += s => ps = s.RootObjects.Select(g => g.GetComponent<ParticleSystem>()).First(p => p is not null));
            Assert.Equal(0, code);
            var positions = new Vector3[ps!.ParticleCount];
            ps.GetParticlePositions(positions);
            return positions;
        }
        Vector3[] a = Run(5), b = Run(5), c = Run(6);
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        // A third run with another seed shows that the equality above doesn't come from particles
        // that ignore the seed.
        Assert.NotEqual(a, c);
    }

    /// <summary>
    /// Each row is split at its spaces into arguments, with the text the error must name. The last
    /// row is a headless run without a limit on its length, which is refused.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--size big", "--size")]
    [InlineData("--nope", "--nope")]
    [InlineData("--headless", "--frames or --seconds")]
    public void BadOptionsExitWithTwoAndPrintTheUsage(string line, string mentioned)
    {
        GameProcess.Result r = GameProcess.Run(line.Split(' '));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(mentioned, r.Stderr);
        Assert.Contains("usage: bonkfall", r.Stderr);
        // Errors and usage go to stderr only, so a reader of stdout never takes them for a report.
        Assert.Equal("", r.Stdout);
    }

    [Fact]
    public void AnUnknownSceneNamesTheKnownOnes()
    {
        GameProcess.Result r = GameProcess.Run("--headless", "--frames", "5", "--scene", "No Such Scene", "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("No Such Scene", r.Stderr);
        // The start scene stands for the list of known scenes that the message has to print.
        Assert.Contains(SceneCatalog.START_SCENE, r.Stderr);
    }
}
