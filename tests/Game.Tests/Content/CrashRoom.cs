/*
 * Sets up a headless engine with the crash scene, so that tests can throw a character and count
 * the damage. The constructor first resets static state that outlives a test, then loads the
 * scene, swaps in its own controller and ragdoll, and makes the first throw. Callers advance time
 * with Steps, read Detached and Burning, and may call Throw again. Dispose clears the static
 * controller instance, so keep only one room alive at a time.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Content;

/// <summary>The "Crash Test" room with physics, a pain-counting controller and one character thrown at the saw and the wall.</summary>
internal sealed class CrashRoom : IDisposable
{
    public readonly Engine Engine;
    public readonly bfGameController Controller;
    public readonly GameObject Ragdoll;

    public CrashRoom(int character, Vector3 throwVelocity, int seed = 3)
    {
        Log.Clear();
        Log.Writer = null;
        bfHitManager.sm_collisionsEnabled = true;
        // Levels are static, so values left by an earlier test would otherwise carry over into
        // this room.
        Array.Clear(bfGameController.sm_characterLevels);
        Engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        TestScenes.Register(Engine.Scenes);
        Engine.Scenes.LoadSceneNow(TestScenes.CRASH);
        // The room throws its own characters when it runs on its own; here the test does.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<CrashTestThrower>()!.GameObject);
        Controller = Bonkfall.Game.Tests.Ragdoll.DamageFixture.PainCounter();
        Ragdoll = EngineObject.Instantiate(RagdollTemplates.Get(character), new Vector3(TestScenes.CRASH_START.X, TestScenes.CRASH_START.Y + RagdollTemplates.HIPS_BELOW_ROOT, 0f), Quaternion.Identity);
        foreach (var p in Ragdoll.GetComponentsInChildren<bfHitManager>()) p.Tag = "Player";
        Throw(throwVelocity);
    }

    /// <summary>Puts what is left of the ragdoll back at the start (keeping its shape) and sends it off at a velocity.</summary>
    public void Throw(Vector3 velocity)
    {
        var bodies = Ragdoll.GetComponentsInChildren<Rigidbody>();
        // With no bodies left under the ragdoll there is nothing to throw, and bodies[0] below
        // would fail.
        if (bodies.Length == 0) return;
        Transform? chest = Ragdoll.Transform.Find("Box - Chest");
        // The chest may no longer be a child of the ragdoll after a crash; the first remaining
        // body then serves as the reference point.
        Vector3 from = chest is not null ? chest.Position : bodies[0].Position;
        // One shift for all bodies keeps their relative places. It puts the reference point 0.32
        // above CRASH_START.
        Vector3 shift = new Vector3(TestScenes.CRASH_START, 0f) + new Vector3(0f, 0.32f, 0f) - from;
        foreach (var rb in bodies)
        {
            rb.Position += shift;
            rb.Velocity = velocity;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// Fixed steps of 0.02 seconds, so 250 steps are five seconds of game time.
    /// </summary>
    public void Steps(int n) => Engine.Step(n, 0.02);

    public List<bfHitManager> Parts => Engine.Scenes.ActiveScene is null ? new() : new(EngineObject.FindObjectsOfType<bfHitManager>());

    public int PartsLeft => Ragdoll.Transform.ChildCount;

    public int Detached
    {
        get
        {
            int n = 0;
            foreach (var p in EngineObject.FindObjectsOfType<bfConnectedBodiesManager>()) if (p.IsDetached()) n++;
            // Adds the managers in the scene that report themselves detached to the children
            // missing from the ragdoll's 11. An intact ragdoll gives 0 + (11 - 11) = 0.
            return n + (11 - PartsLeft);
        }
    }

    public int Burning
    {
        get
        {
            int n = 0;
            foreach (var p in Ragdoll.GetComponentsInChildren<bfBurnManager>()) if (p.IsBurning()) n++;
            return n;
        }
    }

    public void Dispose()
    {
        bfGameController.sm_instance = null;
        Engine.Dispose();
    }
}
