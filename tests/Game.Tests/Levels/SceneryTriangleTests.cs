using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Scenery and spinning triangles with the game's own templates stand where their numbers put them.</summary>
public class SceneryTriangleTests
{
    private static (Engine engine, Test level) Builder()
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 3 });
        Test? level = null;
        engine.Scenes.Register("Builder", _ =>
        {
            LevelTemplates.Fill(new GameObject("Prefabs Manager").AddComponent<PrefabsManager>());
            level = new GameObject("Level").AddComponent<Test>();
        });
        engine.Scenes.LoadSceneNow("Builder");
        return (engine, level!);
    }

    private static Bounds BoundsOf(b2Body body) => body.GetComponent<Collider>()!.Bounds;

    private static float World(double design) => (float)(design * (double)Test.UNIT_SCALE / 17.0);

    [Fact]
    public void The_three_spikes_of_the_pit_stand_just_above_its_floor_box()
    {
        var (engine, level) = Builder();
        // The bottom of the pit of level 7-6 and its three spikes.
        Bounds floor = BoundsOf(level.CreateBGBox(188, 88, 406.12, 4225.38, 0)!);
        var spikes = new[]
        {
            level.CreateBGTriangle(25, 252, 0, 401.5, 4037.5)!, level.CreateBGTriangle(25, 252, 0, 471.88, 4044.62)!,
            level.CreateBGTriangle(25, 252, 0, 333.38, 4035.25)!,
        };
        engine.Step(1);
        Assert.Equal(-World(4137.38), floor.Max.Y, 3);
        foreach (b2Body spike in spikes)
        {
            Bounds b = BoundsOf(spike);
            // The three stand a few design units apart in height; each base meets the box's top
            // within a twentieth of its own height, none sunk into it.
            float gap = b.Min.Y - floor.Max.Y;
            Assert.True(MathF.Abs(gap) < 0.05f * b.Size.Y, $"spike at x {spike.Transform.Position.X}: its base is {gap} above the floor box");
            Assert.True(b.Size.Y > 2f, $"a spike {b.Size.Y} tall");
            // Its apex points up, at its middle.
            Assert.Equal(spike.Transform.Position.X, b.Center.X, 3);
        }
        LevelFixture.Close(engine);
    }

    [Fact]
    public void A_scenery_triangle_is_as_wide_as_passed_and_two_thirds_of_its_height_value_tall()
    {
        var (engine, level) = Builder();
        Bounds b = BoundsOf(level.CreateBGTriangle(100, 300, 0, 0, 0)!);
        Assert.Equal(World(200), b.Size.X, 3);
        Assert.Equal(World(0.66 * 300), b.Size.Y, 3);
        Assert.Equal(-World(0.3925 * 300), b.Min.Y, 3);
        // Turned by a half-turn it hangs from the point instead, its base above.
        Bounds down = BoundsOf(level.CreateBGTriangle(100, 300, 1, 0, 0)!);
        Assert.Equal(World(0.3925 * 300), down.Max.Y, 3);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void A_spinning_triangle_turns_about_its_centre()
    {
        var (engine, level) = Builder();
        b2Body tri = level.CreateRotatingTriangle(230, 400, 200, -1.2, 6400, 2)!;
        Vector3 pin = tri.Transform.Position;
        Collider c = tri.Transform.Find("Triangle")!.GetComponent<Collider>()!;
        for (int i = 0; i < 60; i++)
        {
            engine.Step(1);
            Assert.True(Vector3.Distance(pin, tri.Transform.Position) < 1e-3f, "the spinning triangle drifts off its pin");
            Assert.True(Vector3.Distance(c.Bounds.Center, pin) < World(230) * 0.3f, "the triangle swings round a point outside it");
        }
        LevelFixture.Close(engine);
    }
}
