/*
 * Checks the random field of saws that bfLevel03 lays when its scene is loaded. FieldEngine builds
 * a headless engine with a one-object scene, and Field reads the finished saws back from the
 * scene's root objects as plain values. The range and draw-order tests use this bare scene, the
 * reload test runs the real level through GameFixture, and the last test builds a scene with no
 * template. Log and EngineRandom are static, so the log is cleared before a bare engine is made,
 * and a scene must be loaded and stepped before its saws are read.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Scenes.Levels.Pack1;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The random saw field of the first pack's "Level 3".</summary>
public class bfLevel03Tests
{
    /// <summary>
    /// Record equality compares the members by value, so two whole fields can be compared with one
    /// Assert.Equal.
    /// </summary>
    private readonly record struct SawDraw(Vector3 Position, Vector3 Scale, Quaternion Rotation, float Speed, float Force, bool FreeSpin);

    /// <summary>
    /// Keeps the order of the scene's root objects; the draw-order test relies on it to match the
    /// saw at index i with the i-th group of draws.
    /// </summary>
    private static List<SawDraw> Field(Scene scene)
    {
        var saws = new List<SawDraw>();
        foreach (GameObject go in scene.RootObjects)
        {
            // Matching by name leaves out the "Level" object that carries the component.
            if (go.IsDestroyed || go.Name != FirstPackTemplates.BuzzSaw.Name) continue;
            HingeJoint hinge = go.GetComponent<HingeJoint>()!;
            saws.Add(new SawDraw(go.Transform.Position, go.Transform.LocalScale, go.Transform.Rotation, hinge.Motor.TargetVelocity, hinge.Motor.Force, hinge.Motor.FreeSpin));
        }
        return saws;
    }

    /// <summary>An engine whose scene "Field" holds only the field component with the pack's buzz saw.</summary>
    private static Engine FieldEngine(int seed)
    {
        Log.Clear();
        Log.Writer = null;
        var engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
        // The template is assigned after AddComponent returns, so the component can use it only in
        // work that runs later than its creation.
        engine.Scenes.Register("Field", _ => new GameObject("Level").AddComponent<bfLevel03>().m_prefabSaw = FirstPackTemplates.BuzzSaw);
        return engine;
    }

    [Fact]
    public void Over_many_seeds_the_field_holds_15_to_39_saws_each_drawn_within_its_ranges_and_turning_200_to_500_either_way()
    {
        Engine engine = FieldEngine(0);
        var counts = new HashSet<int>();
        int forwards = 0, backwards = 0;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        float minSize = float.MaxValue, maxSize = float.MinValue;
        Quaternion facing = MathUtil.FromEulerDegrees(-90f, 0f, 0f);
        for (int seed = 1; seed <= 400; seed++)
        {
            // Reseeding before the load makes the field depend on this seed, although one engine
            // serves all 400 loads.
            EngineRandom.InitState(seed);
            engine.Scenes.LoadSceneNow("Field");
            engine.Step(1);
            List<SawDraw> field = Field(engine.Scenes.ActiveScene!);
            Assert.InRange(field.Count, 15, 39);
            counts.Add(field.Count);
            foreach (SawDraw s in field)
            {
                Assert.InRange(s.Position.X, -8f, 8f);
                Assert.InRange(s.Position.Y, -7f, 2f);
                Assert.InRange(s.Position.Z, -0.02f, 0.02f);
                Assert.InRange(s.Scale.X, 1f, 3f);
                // X and Z share one size draw, while Y stays fixed at 0.25.
                Assert.Equal(s.Scale.X, s.Scale.Z);
                Assert.Equal(0.25f, s.Scale.Y);
                // q and -q are the same rotation, hence the absolute value; a dot product above
                // 0.9999 allows an error of about 1.6 degrees.
                Assert.True(MathF.Abs(Quaternion.Dot(s.Rotation, facing)) > 0.9999f, $"saw turned {s.Rotation}");
                Assert.InRange(MathF.Abs(s.Speed), 200f, 500f);
                // The template's force and free-spin setting are kept.
                Assert.Equal(FirstPackTemplates.BUZZ_SAW_FORCE, s.Force);
                Assert.False(s.FreeSpin);
                if (s.Speed > 0f) forwards++;
                else backwards++;
                minX = MathF.Min(minX, s.Position.X);
                maxX = MathF.Max(maxX, s.Position.X);
                minY = MathF.Min(minY, s.Position.Y);
                maxY = MathF.Max(maxY, s.Position.Y);
                minSize = MathF.Min(minSize, s.Scale.X);
                maxSize = MathF.Max(maxSize, s.Scale.X);
            }
        }
        LevelFixture.Close(engine);

        // The count's range is 15 to 40 with the upper end left out: both ends of it come up.
        Assert.Contains(15, counts);
        Assert.Contains(39, counts);
        Assert.DoesNotContain(40, counts);
        // 15 to 39 gives 25 possible counts, so one may be missing; 400 fields give about 16 per
        // count.
        Assert.True(counts.Count >= 24, $"only {counts.Count} different counts in 400 fields");
        // The draws fill their ranges rather than a corner of them, and the turns go both ways about evenly.
        Assert.True(minX < -7.9f && maxX > 7.9f && minY < -6.9f && maxY > 1.9f, $"x {minX}..{maxX}, y {minY}..{maxY}");
        // At 27 saws a field on average there are about 10,800 size draws, and the outer 0.02 of a
        // range 2 wide should catch about 108 of them at either end.
        Assert.True(minSize < 1.02f && maxSize > 2.98f, $"size {minSize}..{maxSize}");
        double share = forwards / (double)(forwards + backwards);
        // Over that many saws a fair turn strays from 0.5 by about 0.005, so this window is wide
        // enough not to fail by chance.
        Assert.InRange(share, 0.45, 0.55);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_field_is_drawn_in_a_fixed_order_so_a_seed_repeats_its_field_and_the_saws_turn_on_their_motors()
    {
        // Here the seed goes in through the engine's options instead of InitState. The saws are
        // copied out as values, so the list outlives the closed engine.
        List<SawDraw> Draw(int seed)
        {
            Engine e = FieldEngine(seed);
            e.Scenes.LoadSceneNow("Field");
            e.Step(1);
            List<SawDraw> f = Field(e.Scenes.ActiveScene!);
            LevelFixture.Close(e);
            return f;
        }

        // The first draw is the count, then per saw x, y, size, z, speed and the turn.
        var expected = new List<SawDraw>();
        // A separate generator with the same seed replays the draws the level makes, so a draw
        // added, dropped or moved in the level shifts the values after it and fails the
        // comparison.
        var rng = new GameRandom(77);
        int n = rng.Range(15, 40);
        for (int i = 0; i < n; i++)
        {
            // Declarators run from left to right, so the order written here is the draw order:
            // size comes before z.
            float x = rng.Range(-8f, 8f), y = rng.Range(-7f, 2f), size = rng.Range(1f, 3f), z = rng.Range(-0.02f, 0.02f);
            float speed = rng.Range(200f, 500f);
            // The turn takes a draw whether or not the sign flips, so a saw uses six draws either
            // way.
            if (rng.Value < 0.5f) speed = -speed;
            // Rotation, force and free spin are not drawn; the loop below compares position, scale
            // and speed and leaves them out.
            expected.Add(new SawDraw(new Vector3(x, y, z), new Vector3(size, 0.25f, size), default, speed, 0f, false));
        }
        List<SawDraw> field = Draw(77);
        Assert.Equal(expected.Count, field.Count);
        for (int i = 0; i < field.Count; i++)
        {
            Assert.Equal(expected[i].Position, field[i].Position);
            Assert.Equal(expected[i].Scale, field[i].Scale);
            Assert.Equal(expected[i].Speed, field[i].Speed);
        }
        // A second engine with the same seed must repeat the field in full, this time with
        // rotation, force and free spin compared as well.
        Assert.Equal(field, Draw(77));
    }

    [Fact]
    public void Level_3_lays_a_new_field_on_every_load_and_a_retry_meets_another_one()
    {
        using var game = new GameFixture(FirstPackScenes.Register, "Level 3", seed: 5);
        bfGameController.sm_levelsUnlocked[2] = 1;
        game.Engine.Scenes.LoadSceneNow("Level 3");
        game.Step(5);
        List<SawDraw> first = Field(game.Engine.Scenes.ActiveScene!);
        Assert.InRange(first.Count, 15, 39);

        // The saws turn at their speeds: the blades are driven, not just drawn.
        game.Step(30);
        foreach (GameObject go in game.Engine.Scenes.ActiveScene!.RootObjects)
        {
            if (go.Name != FirstPackTemplates.BuzzSaw.Name) continue;
            Rigidbody body = go.GetComponent<Rigidbody>()!;
            // A saw may turn either way, so the size of its spin about Z is tested and not the
            // sign.
            Assert.True(MathF.Abs(body.AngularVelocity.Z) > 2f, $"a saw of the field stands still ({body.AngularVelocity})");
        }

        bfGameController c = bfGameController.sm_instance!;
        c.LevelStarted();
        // Script lines name absolute frames, so they are counted from the current one: at frame 40
        // the key goes down at 41 and up at 42, both within the three steps below.
        long now = game.Engine.Clock.FrameCount;
        game.Engine.GetModule<InputModule>()!.SetScript(InputScript.Parse($"{now + 1} key R\n{now + 2} keyup R\n"));
        game.Step(3);
        // A different controller instance shows that R really reloaded the scene; the same name
        // alone would not.
        Assert.NotSame(c, bfGameController.sm_instance);
        Assert.Equal("Level 3", game.Engine.Scenes.ActiveScene!.Name);
        List<SawDraw> retried = Field(game.Engine.Scenes.ActiveScene!);
        Assert.InRange(retried.Count, 15, 39);
        // Nothing reseeds the generator between the two loads, so the retry goes on with later
        // draws and gets other positions.
        Assert.NotEqual(first.Select(s => s.Position), retried.Select(s => s.Position));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_field_without_a_saw_template_says_so_and_lays_nothing()
    {
        Log.Clear();
        Log.Writer = null;
        // Built by hand because FieldEngine assigns a template.
        var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Scenes.Register("Empty Field", _ => new GameObject("Level").AddComponent<bfLevel03>());
        engine.Scenes.LoadSceneNow("Empty Field");
        engine.Step(2);
        // The one root object left is "Level" itself, so no saw was made.
        Assert.Single(engine.Scenes.ActiveScene!.RootObjects);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("m_prefabSaw", StringComparison.Ordinal));
        LevelFixture.Close(engine);
    }
}
