using System.Diagnostics.Tracing;
using Bonkfall.Platform.Core;

namespace Bonkfall.Bench;

/// <summary>
/// What a bomb chain allocates, by type: the runtime samples an allocation about every 100 KB and
/// names its type, so each level's chain runs several times on fresh engines (after one to warm
/// the code up) and the samples are summed. Sample counts are estimates (a type's share of the
/// samples is about its share of the bytes); the exact total comes from the thread's byte counter.
/// Run as: dotnet run -c Release --project bench -- --alloc-probe [SCENE ...]
/// </summary>
public static class AllocationProbe
{
    private const int CHAIN_FRAMES = 240;
    private const int RUNS = 24;

    public static void Run(string[] scenes)
    {
        if (scenes.Length == 0) scenes = new[] { "Zemlo Level 5", "Zemlo Level 6" };
        foreach (string scene in scenes)
        {
            using var listener = new TickListener();
            long total = 0;
            int measured = 0;
            for (int run = 0; run <= RUNS; run++)
            {
                using Engine e = LevelScenes.Running(scene, 60);
                if (!LevelScenes.BurstFirstBomb(e)) break;
                if (run > 0) listener.Open();
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                for (int f = 0; f < CHAIN_FRAMES; f++)
                {
                    e.RunFrame(1.0 / 60.0);
                    e.EndFrameWithoutRender();
                }
                if (run > 0)
                {
                    total += GC.GetAllocatedBytesForCurrentThread() - b0;
                    measured++;
                }
                if (run > 0) listener.Close();
            }
            // The runtime hands its events over late: wait for the last ones of the chains.
            Thread.Sleep(1500);
            if (measured == 0)
            {
                Console.WriteLine($"{scene}: no bomb");
                continue;
            }
            Console.WriteLine($"{scene}: {total / measured} B per chain of {CHAIN_FRAMES} frames; sampled types (share of samples):");
            Dictionary<string, long> counts = listener.Counts();
            long samples = 0;
            foreach (var kv in counts) samples += kv.Value;
            foreach (var kv in counts.OrderByDescending(kv => kv.Value))
            {
                Console.WriteLine($"  {100.0 * kv.Value / Math.Max(1, samples),5:F1} %  {kv.Key}");
            }
        }
    }

    private sealed class TickListener : EventListener
    {
        private readonly List<(DateTime At, long Thread, string Type)> _samples = new();

        /// <summary>Samples per type, of those taken within a chain on the thread that ran it (the listener allocates on its own).</summary>
        public Dictionary<string, long> Counts()
        {
            var counts = new Dictionary<string, long>();
            lock (_samples)
            {
                var perThread = new Dictionary<long, int>();
                foreach (var (at, thread, _) in _samples)
                {
                    if (InWindow(at)) perThread[thread] = perThread.GetValueOrDefault(thread) + 1;
                }
                if (perThread.Count == 0) return counts;
                long main = perThread.MaxBy(kv => kv.Value).Key;
                foreach (var (at, thread, type) in _samples)
                {
                    if (thread == main && InWindow(at)) counts[type] = counts.GetValueOrDefault(type) + 1;
                }
            }
            return counts;
        }
        private readonly List<(DateTime From, DateTime To)> _windows = new();
        private DateTime _from;

        // Events arrive late, on another thread: each is placed by its own time stamp in a chain's window.
        public void Open() => _from = DateTime.UtcNow;

        public void Close()
        {
            lock (_windows) _windows.Add((_from, DateTime.UtcNow));
        }

        private bool InWindow(DateTime at)
        {
            lock (_windows)
            {
                foreach (var w in _windows)
                {
                    if (at >= w.From && at <= w.To) return true;
                }
            }
            return false;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            // GC keyword, verbose: the allocation tick carries the sampled object's type.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
            lock (_samples) _samples.Add((e.TimeStamp.ToUniversalTime(), e.OSThreadId, type));
        }
    }
}
