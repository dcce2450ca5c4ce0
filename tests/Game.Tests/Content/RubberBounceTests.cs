using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Content;

/// <summary>A ragdoll dropped onto rubber that also runs the damage rules (as level rubber does): each boost sends its part up, off the rubber.</summary>
public class RubberBounceTests
{
    [Fact]
    public void A_ragdoll_dropped_on_rubber_that_also_runs_the_damage_rules_leaves_it_upward_after_each_boost()
    {
        Log.Clear();
        Log.Writer = null;
        using var engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 2 });
        GameObject? ragdoll = null;
        engine.Scenes.Register("Rubber", _ =>
        {
            var floor = new GameObject("Rubber Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Transform.LocalScale = new Vector3(20f, 1f, 1f);
            // Rubber is bouncy as well: the boost grows with the speed the part bounces off with.
            floor.AddComponent<BoxCollider>().Bounciness = 0.9f;
            floor.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Rubber;
            floor.AddComponent<bfHitManagerGeneral>();
            ragdoll = CrashTestThrower.Throw((int)bfRagdoll.CharacterID.BasicBuddy, new Vector3(0f, -12f, 0f));
            ragdoll.Transform.Position = new Vector3(0f, 3.2f, 0f);
        });
        engine.Scenes.LoadSceneNow("Rubber");
        int fired = 0;
        var armed = new HashSet<bfSpeedBooster>();
        for (int i = 0; i < 40; i++)
        {
            engine.Step(1, 0.02);
            foreach (var b in ragdoll!.GetComponentsInChildren<bfSpeedBooster>())
            {
                if (b.Boost) { armed.Add(b); continue; }
                if (!armed.Remove(b)) continue;
                // The step that carried the boost out: the part leaves the rubber, it is not driven into it.
                fired++;
                Assert.True(b.GetComponent<Rigidbody>()!.Velocity.Y > 0f, $"{b.Name} moves at {b.GetComponent<Rigidbody>()!.Velocity} after its boost");
            }
        }
        Assert.True(fired > 0, "no part was boosted");
        foreach (var b in ragdoll!.GetComponentsInChildren<bfSpeedBooster>()) Assert.True(b.Normal.Y > 0.9f, $"boost normal {b.Normal}");
    }
}
