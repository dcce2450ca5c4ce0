using System.Diagnostics;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Bench;

/// <summary>
/// What the benchmarks average away, per level: bytes a frame at rest, the mean and the largest
/// bytes of a throw's frames, the bytes of a bomb chain's first 240 frames, and its slowest frame
/// without drawing, alone and with a young collection forced into the busiest frame (the ninth after
/// the burst), and the bytes a frame while the score counts up after a hit, without and with drawing.
/// Each figure is the best of three fresh engines for the allocations and the worst of
/// three for the times, after one engine run to warm the code up.
/// Run as: dotnet run -c Release --project bench -- --frame-probe [SCENE ...]
/// </summary>
public static class FrameProbe
{
    private const int CHAIN_FRAMES = 240;
    private const int BUSIEST_FRAME = 9;

    public static void Run(string[] scenes)
    {
        if (scenes.Length == 0) scenes = LevelScenes.All().Take(6).ToArray();
        var parts = new List<Rigidbody>();
        Console.WriteLine("scene\trest B/frame\tthrow B/frame mean\tthrow B/frame max\tchain B\tchain worst ms\tworst ms with a collection\tcount-up B/frame\tcount-up B/frame drawn");
        foreach (string scene in scenes)
        {
            long rest = long.MaxValue, chainBytes = long.MaxValue, throwMax = 0;
            double throwMean = double.MaxValue, worst = 0, worstCollected = 0;
            long countUp = long.MaxValue, countUpDrawn = long.MaxValue;
            for (int run = 0; run < 4; run++)
            {
                bool measured = run > 0;
                using (Engine e = LevelScenes.Running(scene, 240))
                {
                    long b0 = GC.GetAllocatedBytesForCurrentThread();
                    Frames(e, 300);
                    if (measured) rest = Math.Min(rest, (GC.GetAllocatedBytesForCurrentThread() - b0) / 300);
                }
                using (Engine e = LevelScenes.Running(scene, 30))
                {
                    LevelScenes.Throw(parts);
                    long total = 0, max = 0;
                    for (int f = 0; f < 120; f++)
                    {
                        long b0 = GC.GetAllocatedBytesForCurrentThread();
                        Frames(e, 1);
                        long d = GC.GetAllocatedBytesForCurrentThread() - b0;
                        total += d;
                        max = Math.Max(max, d);
                    }
                    if (measured && total / 120.0 < throwMean)
                    {
                        throwMean = total / 120.0;
                        throwMax = max;
                    }
                }
                using (Engine e = LevelScenes.Running(scene, 60))
                {
                    // A thousand a frame for every measured frame: the score, the total and the best change each time.
                    bfGameController.sm_instance!.AddPain(2_000_000);
                    Frames(e, 30);
                    long b0 = GC.GetAllocatedBytesForCurrentThread();
                    Frames(e, 300);
                    // Drawn as a window draws: the headless recorder keeps no copy of the calls.
                    if (e.Graphics is RecordingGraphics recorder) recorder.Record = false;
                    long b1 = GC.GetAllocatedBytesForCurrentThread();
                    for (int f = 0; f < 300; f++)
                    {
                        e.RunFrame(1.0 / 60.0);
                        e.RenderFrame();
                    }
                    long b2 = GC.GetAllocatedBytesForCurrentThread();
                    if (measured)
                    {
                        countUp = Math.Min(countUp, (b1 - b0) / 300);
                        countUpDrawn = Math.Min(countUpDrawn, (b2 - b1) / 300);
                    }
                }
                using (Engine e = LevelScenes.Running(scene, 60))
                {
                    if (!LevelScenes.BurstFirstBomb(e))
                    {
                        chainBytes = 0;
                        continue;
                    }
                    long b0 = GC.GetAllocatedBytesForCurrentThread();
                    for (int f = 0; f < CHAIN_FRAMES; f++)
                    {
                        int collections = GC.CollectionCount(0);
                        long t0 = Stopwatch.GetTimestamp();
                        if (f == BUSIEST_FRAME && run == 3) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                        Frames(e, 1);
                        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                        if (!measured) continue;
                        if (GC.CollectionCount(0) != collections) worstCollected = Math.Max(worstCollected, ms);
                        else worst = Math.Max(worst, ms);
                    }
                    if (measured) chainBytes = Math.Min(chainBytes, GC.GetAllocatedBytesForCurrentThread() - b0);
                }
            }
            string chain = chainBytes == 0 ? "-\t-\t-" : $"{chainBytes}\t{worst:F2}\t{worstCollected:F2}";
            Console.WriteLine($"{scene}\t{rest}\t{throwMean:F0}\t{throwMax}\t{chain}\t{countUp}\t{countUpDrawn}");
        }
    }

    private static void Frames(Engine e, int count)
    {
        for (int i = 0; i < count; i++)
        {
            e.RunFrame(1.0 / 60.0);
            e.EndFrameWithoutRender();
        }
    }
}
