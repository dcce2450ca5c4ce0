using System.Globalization;
using System.Text.Json;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>
/// The game run as a player would script it: "--scene "Props Test" --headless --input FILE --report",
/// through the same command line and host as the executable.
/// </summary>
public class HeadlessThrowRunTests : IDisposable
{
    /// <summary>
    /// A throw of the hanging character into the saw: grab the chest a second in, drag to the saw and
    /// hold until the spring lets go by itself. Window pixels at 1280 x 720, where the camera stands
    /// on the hanging head and the saw shows low on the right.
    /// </summary>
    public const string THROW = """
        # grab the chest
        60 press 640 326
        62 move 773 443
        64 move 1085 714
        # the spring lets go after a second of pulling; the finger lifts after that
        130 release
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-throw-").FullName;

    public void Dispose()
    {
        GameFixture.ResetStatics();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    // Each run starts as a fresh start of the game would: progress not yet read, nothing earned.
    private JsonElement Run(string script, int frames)
    {
        GameFixture.ResetStatics();
        bfGameController.sm_totalPain = 0;
        bfGameController.sm_hasGameBeenLoaded = false;
        File.Delete(Path.Combine(_dir, "prefs.json"));
        string input = Path.Combine(_dir, "throw.txt");
        File.WriteAllText(input, script);
        string[] args = ["--scene", PropsTestScene.NAME, "--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--seed", "7", "--input", input, "--prefs", Path.Combine(_dir, "prefs.json"), "--report"];
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.True(HostCommandLine.TryParse(args, stdout, stderr, out HostOptions options, out int parseExit), stderr.ToString() + parseExit);
        Log.Clear();
        int exit = HostRunner.Run(options, r => { SceneCatalog.RegisterAll(r); PropsTestScene.Register(r); }, SceneCatalog.START_SCENE, stdout, stderr);
        Assert.True(exit == 0, stderr.ToString());
        string[] lines = stdout.ToString().Trim().Split('\n');
        return JsonDocument.Parse(lines[^1]).RootElement;
    }

    [Fact]
    public void A_scripted_throw_into_the_saw_hurts_and_spends_a_pull_and_R_starts_the_attempt_again_keeping_the_total()
    {
        JsonElement thrown = Run(THROW, 200);
        Assert.Equal(PropsTestScene.NAME, thrown.GetProperty("scene").GetString());
        Assert.Equal(2, thrown.GetProperty("pullsLeft").GetInt32());
        long score = thrown.GetProperty("score").GetInt64();
        long total = thrown.GetProperty("total").GetInt64();
        Assert.True(score > 0, $"score {score}");
        Assert.Equal(score, total);
        Assert.Equal(0, thrown.GetProperty("errors").GetInt32());

        // The same throw, then R: a new attempt with its score at zero; the total counted so far stays.
        JsonElement retried = Run(THROW + "\n200 key R\n201 keyup R\n", 240);
        Assert.Equal(PropsTestScene.NAME, retried.GetProperty("scene").GetString());
        Assert.Equal(0, retried.GetProperty("score").GetInt64());
        Assert.Equal(3, retried.GetProperty("pullsLeft").GetInt32());
        Assert.Equal(total, retried.GetProperty("total").GetInt64());
        Assert.Equal(0, retried.GetProperty("errors").GetInt32());
    }

    private sealed class SawProbe : Component, ICollisionEnterHandler
    {
        public float FastestPlayerHit;

        public void OnCollisionEnter(Collision c)
        {
            if (c.GameObject.CompareTag("Player")) FastestPlayerHit = MathF.Max(FastestPlayerHit, c.RelativeVelocity.Length());
        }
    }

    [Fact]
    public void The_scripted_throw_meets_the_saw_at_speed()
    {
        using var s = new PropsSceneFixture();
        SawProbe probe = GameObject.Find("Saw")!.AddComponent<SawProbe>();
        s.Input.SetScript(Bonkfall.Platform.Input.InputScript.Parse(THROW));
        s.Step(200);
        Assert.True(probe.FastestPlayerHit > 10f, $"fastest hit {probe.FastestPlayerHit} m/s");
        Assert.Equal(2, s.Controller.GetPulls());
    }
}
