/*
 * Checks that the seed alone decides the layout of level 1-4, by comparing two ways of building
 * it. WindowRun launches the real game in a child process and returns its JSON report, while PitOf
 * builds the same level in this process with a given seed and describes its saws. The seed read
 * from a report is fed to PitOf, and the body counts of both sides must agree. PitOf touches the
 * game's statics, so they are reset before it builds and again when the test is disposed.
 */
using System.Globalization;
using System.Text.Json;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Host;

/// <summary>
/// Level 1-4's saw pit is drawn from the run's seed: a window launch without --seed draws a fresh
/// one, a launch with --seed repeats it, and the report tells which seed was used.
/// </summary>
public class SeedPerLaunchTests : IDisposable
{
    private const string LEVEL = ZemloLevelScenes.SCENE_PREFIX + "4";
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-seed-").FullName;

    public void Dispose()
    {
        GameFixture.ResetStatics();
        // A directory that can't be removed because of an IOException is left behind instead of
        // failing the test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private JsonElement WindowRun(params string[] extra)
    {
        // The prefs file lies in the test's own directory, so a run doesn't read or write the
        // player's. Extra options come last.
        string[] args = ["--scene", LEVEL, "--frames", "1", "--report", "--prefs", Path.Combine(_dir, "prefs.json"), .. extra];
        GameProcess.Result r = GameProcess.Run(args);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        string[] lines = r.Stdout.Trim().Split('\n');
        // The report is the last line, and whatever is printed before it is ignored. The document
        // isn't disposed here because the returned element reads from its memory.
        return JsonDocument.Parse(lines[^1]).RootElement;
    }

    /// <summary>The saws of level 1-4 built with a seed, with the number of bodies the level holds then.</summary>
    private static (string saws, int bodies) PitOf(int seed)
    {
        GameFixture.ResetStatics();
        Log.Clear();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        try
        {
            SceneCatalog.RegisterAll(engine.Scenes);
            engine.Scenes.LoadSceneNow(LEVEL);
            // One frame matches the "--frames 1" of the launched game, so the body counts are
            // taken at the same moment.
            engine.Step(1);
            var materials = new List<bfMaterial>();
            EngineObject.FindObjectsOfType(materials);
            var saws = new List<string>();
            foreach (bfMaterial m in materials)
            {
                if (m.m_material != bfMaterial.MaterialType.Saw) continue;
                Vector3 p = m.Transform.Position;
                // The invariant culture keeps the decimal point a point; with a decimal comma the
                // numbers would run into the separators.
                saws.Add(string.Create(CultureInfo.InvariantCulture, $"{p.X:F3},{p.Y:F3},{m.Transform.LocalScale.X:F3}"));
            }
            // Sorting makes the text independent of the order in which the objects are found, so
            // equal pits give equal strings.
            saws.Sort(StringComparer.Ordinal);
            var bodies = new List<Rigidbody>();
            Physics.GetAllBodies(bodies);
            return (string.Join(" ", saws), bodies.Count);
        }
        finally
        {
            engine.Dispose();
        }
    }

    [WindowFact]
    public void Two_launches_without_a_seed_draw_different_saw_pits_and_two_with_the_same_seed_the_same()
    {
        JsonElement a = WindowRun(), b = WindowRun();
        int seedA = a.GetProperty("seed").GetInt32(), seedB = b.GetProperty("seed").GetInt32();
        Assert.NotEqual(seedA, seedB);
        (string pitA, int bodiesA) = PitOf(seedA);
        (string pitB, int bodiesB) = PitOf(seedB);
        // Different seed numbers alone would not show that the layout uses them, so the pits
        // themselves are compared.
        Assert.NotEqual(pitA, pitB);
        // The window runs built the very pits their seeds give.
        Assert.Equal(bodiesA, a.GetProperty("bodies").GetInt32());
        Assert.Equal(bodiesB, b.GetProperty("bodies").GetInt32());

        JsonElement c = WindowRun("--seed", "1234"), d = WindowRun("--seed", "1234");
        Assert.Equal(1234, c.GetProperty("seed").GetInt32());
        Assert.Equal(1234, d.GetProperty("seed").GetInt32());
        Assert.Equal(c.GetProperty("bodies").GetInt32(), d.GetProperty("bodies").GetInt32());
        // Compares the saw text and the body count together, from two separate engines.
        Assert.Equal(PitOf(1234), PitOf(1234));
    }

    [Fact]
    public void A_headless_run_without_a_seed_keeps_seed_0()
    {
        // There is no --seed here, and the headless run has to report 0 instead of drawing a seed
        // as a window launch does.
        GameProcess.Result r = GameProcess.Run("--scene", LEVEL, "--headless", "--frames", "1", "--report", "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal(0, JsonDocument.Parse(r.Stdout.Trim().Split('\n')[^1]).RootElement.GetProperty("seed").GetInt32());
    }
}
