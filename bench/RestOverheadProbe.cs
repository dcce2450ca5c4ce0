using System.Diagnostics;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>
/// Where a frame at rest goes, per world-1 level: the frame's phases walked as the engine walks them,
/// each module's share timed on its own, beside the solver alone stepping the same world. Medians
/// over many frames, in microseconds.
/// Run as: dotnet run -c Release --project bench -- --rest-probe [SCENE ...]
/// </summary>
public static class RestOverheadProbe
{
    private const int FRAMES = 3000;
    private const double FRAME = 1.0 / 60.0;

    public static void Run(string[] scenes)
    {
        if (scenes.Length == 0) scenes = LevelScenes.All().Take(6).ToArray();
        // The runtime compiles hot code again, optimised, only after a pause in new compilation
        // (a tenth of a second at least): a few thousand frames of a fresh process still run the
        // first, quick code. A player's frames after the first seconds are what is measured here.
        foreach (string scene in scenes)
        {
            using Engine warmUp = LevelScenes.Running(scene, 60);
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 1500) warmUp.Step(60);
        }
        for (int warm = 0; warm < 2; warm++)
        {
            foreach (string scene in scenes)
            {
                Probe(scene, warm == 1);
            }
        }
    }

    private static void Probe(string scene, bool print)
    {
        // The bare step runs on its own engine, one step before each measured frame, so that both see
        // the machine in the same state: on a shared host the cores slow down for whole stretches, and
        // two measurements taken a second apart can differ by a factor of two.
        using Engine bare = LevelScenes.Running(scene, 420);
        var rawSamples = new double[FRAMES];
        var ratios = new double[FRAMES];
        var owns = new double[FRAMES];
        using Engine e = LevelScenes.Running(scene, 420);
        var modules = e.Modules;
        var names = new List<string> { "begin", "starts+fixedupdate" };
        foreach (EngineModule m in modules) names.Add("fixed:" + m.GetType().Name);
        names.Add("afterfixed");
        foreach (EngineModule m in modules) names.Add("pre:" + m.GetType().Name);
        names.Add("update");
        names.Add("invokes");
        names.Add("late");
        foreach (EngineModule m in modules) names.Add("postlate:" + m.GetType().Name);
        names.Add("end");
        names.Add("frame");
        var samples = new double[names.Count][];
        for (int i = 0; i < samples.Length; i++) samples[i] = new double[FRAMES];
        double tick = 1e6 / Stopwatch.Frequency;
        int writes0 = Transform.PhysicsWrites;
        long walks0 = e.GetModule<PhysicsModule>()!.SyncWalkCount;
        var solverIn = new double[FRAMES];
        var whole = new double[FRAMES];
        PhysicsModule played = e.GetModule<PhysicsModule>()!;
        // Whole frames as the engine runs them, with no clock read inside: the phase times below
        // read the clock some twenty times a frame, which a frame of a few microseconds feels.
        for (int f = 0; f < FRAMES; f++)
        {
            bare.MakeCurrent();
            rawSamples[f] = BareFrame(bare);
            e.MakeCurrent();
            long w0 = Stopwatch.GetTimestamp();
            e.Step(1, FRAME);
            whole[f] = (Stopwatch.GetTimestamp() - w0) * tick;
            ratios[f] = whole[f] / rawSamples[f];
        }
        for (int f = 0; f < FRAMES; f++)
        {
            e.MakeCurrent();
            PhysicsModule.TimeSolver = true;
            long solver0 = played.SolverTicks;
            int k = 0;
            long t0 = Stopwatch.GetTimestamp(), t = t0, u;
            e.Clock.BeginFrame(FRAME);
            for (int i = 0; i < modules.Count; i++) modules[i].BeginFrame();
            e.Scheduler.RunPosted();
            u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            int steps = e.Clock.TakeSteps();
            int kFixed = k;
            for (int s = 0; s < steps; s++)
            {
                k = kFixed;
                e.Clock.InFixedStep = true;
                e.Lifecycle.RunPendingStarts();
                e.Lifecycle.RunFixedUpdate();
                u = Stopwatch.GetTimestamp(); samples[k++][f] += (u - t) * tick; t = u;
                float dt = e.Clock.FixedDeltaTime;
                for (int i = 0; i < modules.Count; i++)
                {
                    modules[i].FixedStep(dt);
                    u = Stopwatch.GetTimestamp(); samples[k++][f] += (u - t) * tick; t = u;
                }
                e.Clock.AdvanceFixed();
                for (int i = 0; i < modules.Count; i++) modules[i].AfterFixedStep();
                e.Scheduler.AfterFixedStep();
                e.Clock.InFixedStep = false;
                u = Stopwatch.GetTimestamp(); samples[k++][f] += (u - t) * tick; t = u;
            }
            k = kFixed + 2 + modules.Count;
            for (int i = 0; i < modules.Count; i++)
            {
                modules[i].PreUpdate();
                u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            }
            e.Lifecycle.RunPendingStarts();
            e.Lifecycle.RunUpdate();
            u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            e.Scheduler.RunInvokes();
            e.Scheduler.AfterUpdate();
            u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            e.Lifecycle.RunLateUpdate();
            u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            for (int i = 0; i < modules.Count; i++)
            {
                modules[i].PostLateUpdate();
                u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick; t = u;
            }
            e.Scheduler.EndOfFrame();
            e.Destroyer.ProcessDelayed();
            e.Destroyer.ProcessEndOfFrame();
            e.Scenes.ProcessPendingLoad();
            u = Stopwatch.GetTimestamp(); samples[k++][f] = (u - t) * tick;
            samples[k][f] = (u - t0) * tick;
            PhysicsModule.TimeSolver = false;
            solverIn[f] = (played.SolverTicks - solver0) * tick;
            owns[f] = samples[k][f] - solverIn[f];
        }
        int writes = Transform.PhysicsWrites - writes0;
        if (!print) return;
        {
            // The physics module's own pieces, each run alone many times on this engine (which is
            // not measured further): what a step at rest pays beside the solver.
            PhysicsModule pmod = e.GetModule<PhysicsModule>()!;
            var reporter = new ContactReporter(pmod);
            var joints = new List<Joint>();
            foreach (GameObject root in e.Scenes.ActiveScene!.RootObjects) root.GetComponentsInChildren(joints);
            int triggers = 0;
            var cols = new List<Collider>();
            foreach (GameObject root in e.Scenes.ActiveScene!.RootObjects) root.GetComponentsInChildren(cols);
            foreach (Collider c in cols) if (c.IsTrigger) triggers++;
            long p0 = Stopwatch.GetTimestamp();
            for (int r = 0; r < 2000; r++) pmod.SyncScene();
            long p1 = Stopwatch.GetTimestamp();
            for (int r = 0; r < 2000; r++) foreach (Joint j in joints) j.Sync(pmod);
            long p2 = Stopwatch.GetTimestamp();
            // The trigger test runs inside the report, which starts its records afresh each time:
            // run alone, the trigger test would pile records up.
            for (int r = 0; r < 2000; r++) reporter.Report(pmod.World);
            long p3 = Stopwatch.GetTimestamp();
            Console.WriteLine($"    physics pieces: sync {(p1 - p0) * tick / 2000:F2}, {joints.Count} joints' sync {(p2 - p1) * tick / 2000:F2}, contact report with {triggers} triggers {(p3 - p2) * tick / 2000:F2}");
        }
        var counts = new SortedDictionary<string, int>();
        var cost = new SortedDictionary<string, double>();
        var all = new List<Component>();
        foreach (GameObject root in e.Scenes.ActiveScene!.RootObjects) root.GetComponentsInChildren(all);
        foreach (Component c in all)
        {
            foreach (string hook in new[] { "Update", "LateUpdate", "FixedUpdate" })
            {
                var mi = c.GetType().GetMethod(hook, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
                if (mi is null || mi.DeclaringType == typeof(Component) || !c.IsActiveAndEnabled) continue;
                string key = hook + ":" + c.GetType().Name;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                if (hook == "FixedUpdate") continue;
                var call = (Action)Delegate.CreateDelegate(typeof(Action), c, mi);
                e.MakeCurrent();
                long c0 = Stopwatch.GetTimestamp();
                for (int r = 0; r < 2000; r++) call();
                cost[key] = cost.GetValueOrDefault(key) + (Stopwatch.GetTimestamp() - c0) * tick / 2000;
            }
        }
        Console.WriteLine("    " + string.Join(", ", counts.Select(kv => kv.Key + " x" + kv.Value)));
        Console.WriteLine("    " + string.Join(", ", cost.Select(kv => kv.Key + $" {kv.Value:F2}")));
        Console.WriteLine($"{scene}: {writes / (double)FRAMES:F2} writes to transforms the physics watches a frame, {(e.GetModule<PhysicsModule>()!.SyncWalkCount - walks0) / (double)FRAMES:F2} full syncs a frame");
        double frame = Median(whole);
        double timed = Median(samples[^1]);
        double raw = Median(rawSamples);
        PhysicsModule pm = e.GetModule<PhysicsModule>()!;
        int contacts = 0, touching = 0, sleeping = 0;
        var head = pm.World.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            contacts++;
            if (!c.IsTouching) continue;
            touching++;
            if (!c.FixtureA.Body.Awake && !c.FixtureB.Body.Awake) sleeping++;
        }
        Console.WriteLine($"{scene}: trigger tests taken over / asked: {pm.TriggerTests.TakenOver} / {pm.TriggerTests.Queried}");
        Console.WriteLine($"{scene}: {pm.BodyCount} bodies, {pm.AwakeBodyCount} awake, {contacts} contacts, {touching} touching, {sleeping} of them asleep");
        Console.WriteLine($"{scene}: frame {frame:F1} us, raw step {raw:F1} us, ratio {frame / raw:F2} (median of paired frames {Median(ratios):F2}), own {frame - raw:F1} us");
        // The bare world drifts from the played one where motors and pistons keep moving (the
        // played one's joints are steered by the engine between steps): the solver's time inside
        // the played frame itself splits the frame without that bias.
        Console.WriteLine($"{scene}: timed by phase: frame {timed:F1} us, solver inside it {Median(solverIn):F1} us, own work beside it {Median(owns):F1} us");
        for (int i = 0; i < names.Count - 1; i++)
        {
            double m = Median(samples[i]);
            if (m >= 0.05) Console.WriteLine($"    {names[i],-32} {m,8:F2}");
        }
    }

    /// <summary>One frame of the bare solver on <paramref name="e"/>'s world: the same sub-steps the engine takes, nothing else. Microseconds.</summary>
    private static double BareFrame(Engine e)
    {
        PhysicsModule physics = e.GetModule<PhysicsModule>()!;
        var world = physics.World;
        int n = Math.Max(1, physics.SubSteps);
        var it = physics.SolverIterations;
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        double step = e.Clock.FixedDeltaTime;
        float h = (float)(step / n);
        long t0 = Stopwatch.GetTimestamp();
        s_bareClock += FRAME * e.Clock.TimeScale;
        while (s_bareClock + 1e-9 >= step)
        {
            s_bareClock -= step;
            for (int s = 0; s < n; s++) world.Step(h, ref it);
            world.ClearForces();
        }
        return (Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency;
    }

    private static double s_bareClock;

    private static double Median(double[] xs)
    {
        var c = (double[])xs.Clone();
        Array.Sort(c);
        return c[c.Length / 2];
    }
}
