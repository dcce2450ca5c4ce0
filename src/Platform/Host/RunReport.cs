using System.Text.Json;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Platform.Host;

/// <summary>
/// The JSON run report printed by --report: scene, frames, fixed steps, game time, the seed, the game's own
/// numbers (from <see cref="GameFieldsProvider"/>), bodies, the mean, median and 99th percentile of
/// the milliseconds per phase and the bytes allocated per frame (over the frames after the warm-up),
/// the milliseconds from the process's start to the end of the first frame, garbage collections after the
/// warm-up, error-level log lines and the audio output in use ("raylib" or "silent", with the
/// clips started and the starts the device refused).
/// </summary>
public static class RunReport
{
    /// <summary>
    /// Set by the game to supply score, total, best and pulls left when the report is written (once,
    /// at exit); when null, or when it returns null fields, those fields are null in the report.
    /// </summary>
    public static Func<GameReportFields>? GameFieldsProvider { get; set; }

    /// <summary>Writes the report of <paramref name="engine"/> as one line of JSON.</summary>
    public static string Build(Engine engine, int gcCollectionsAfterWarmup)
    {
        GameReportFields game = default;
        Func<GameReportFields>? provider = GameFieldsProvider;
        if (provider is not null)
        {
            try
            {
                game = provider();
            }
            catch (Exception e)
            {
                Log.Error($"The run report could not read the game's numbers: {e.Message}");
            }
        }

        int? bodies = null, awake = null, nan = null;
        CountBodies(ref bodies, ref awake, ref nan);

        FrameStats st = engine.Stats;
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            if (engine.Scenes.ActiveScene is { } scene) w.WriteString("scene", scene.Name);
            else w.WriteNull("scene");
            w.WriteNumber("frames", engine.Clock.FrameCount);
            w.WriteNumber("fixedSteps", engine.Clock.FixedStepCount);
            w.WriteNumber("gameTime", Math.Round(engine.Clock.FrameTime, 4));
            w.WriteNumber("seed", engine.Options.Seed);
            WriteNullable(w, "score", game.Score);
            WriteNullable(w, "total", game.Total);
            WriteNullable(w, "best", game.Best);
            WriteNullable(w, "pullsLeft", game.PullsLeft);
            WriteNullable(w, "bodies", bodies);
            WriteNullable(w, "awakeBodies", awake);
            WriteNullable(w, "nanBodies", nan);
            w.WriteStartObject("msPerFrame");
            w.WriteNumber("fixed", Math.Round(st.Mean(st.FixedMs), 4));
            w.WriteNumber("update", Math.Round(st.Mean(st.UpdateMs), 4));
            w.WriteNumber("lateUpdate", Math.Round(st.Mean(st.LateUpdateMs), 4));
            w.WriteNumber("render", Math.Round(st.Mean(st.RenderMs), 4));
            w.WriteNumber("total", Math.Round(st.Mean(st.TotalMs), 4));
            w.WriteEndObject();
            WritePercentiles(w, "msPerFrameMedian", st, 0.5);
            WritePercentiles(w, "msPerFrameP99", st, 0.99);
            if (st.FirstFrameMs is double first) w.WriteNumber("firstFrameMs", Math.Round(first, 1));
            else w.WriteNull("firstFrameMs");
            w.WriteStartObject("startupMs");
            foreach (KeyValuePair<string, double> mark in StartupTimeline.Snapshot()) w.WriteNumber(mark.Key, Math.Round(mark.Value, 1));
            w.WriteEndObject();
            if (st.FramesPerSecond is double fps) w.WriteNumber("fps", Math.Round(fps, 1));
            else w.WriteNull("fps");
            w.WriteNumber("measuredFrames", st.MeasuredFrames);
            w.WriteNumber("bytesAllocatedPerFrame", st.MeasuredFrames == 0 ? 0 : Math.Round((double)st.BytesAllocated / st.MeasuredFrames, 1));
            w.WriteNumber("gcCollections", gcCollectionsAfterWarmup);
            w.WriteNumber("errors", Log.ErrorCount);
            if (engine.GetModule<AudioModule>() is { } audio)
            {
                w.WriteStartObject("audio");
                w.WriteString("backend", audio.BackendName);
                w.WriteNumber("rate", audio.OutputRate);
                w.WriteNumber("started", audio.StartedCount);
                w.WriteNumber("failedStarts", audio.FailedStartCount);
                w.WriteEndObject();
            }
            else
            {
                w.WriteNull("audio");
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void CountBodies(ref int? bodies, ref int? awake, ref int? nan)
    {
        var list = new List<Rigidbody>();
        try
        {
            Physics.Physics.GetAllBodies(list);
            int a = 0, n = 0;
            for (int i = 0; i < list.Count; i++)
            {
                Rigidbody rb = list[i];
                if (!rb.IsSleeping()) a++;
                Vector3 p = rb.Position, v = rb.Velocity;
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !float.IsFinite(v.X) || !float.IsFinite(v.Y)) n++;
            }
            bodies = list.Count;
            awake = a;
            nan = n;
        }
        catch (Exception e) when (e is NotImplementedException or InvalidOperationException)
        {
            // No physics world to ask: the body fields stay null.
        }
    }

    private static void WritePercentiles(Utf8JsonWriter w, string name, FrameStats st, double fraction)
    {
        w.WriteStartObject(name);
        w.WriteNumber("fixed", Math.Round(st.Percentile(FrameStats.Phase.Fixed, fraction), 4));
        w.WriteNumber("update", Math.Round(st.Percentile(FrameStats.Phase.Update, fraction), 4));
        w.WriteNumber("lateUpdate", Math.Round(st.Percentile(FrameStats.Phase.LateUpdate, fraction), 4));
        w.WriteNumber("render", Math.Round(st.Percentile(FrameStats.Phase.Render, fraction), 4));
        w.WriteNumber("total", Math.Round(st.Percentile(FrameStats.Phase.Total, fraction), 4));
        w.WriteEndObject();
    }

    private static void WriteNullable(Utf8JsonWriter w, string name, long? value)
    {
        if (value is long v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    private static void WriteNullable(Utf8JsonWriter w, string name, int? value)
    {
        if (value is int v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }
}
