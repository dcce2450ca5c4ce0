/*
 * Runs start-up in order: parse the options, leave early if parsing says so or sounds are to be
 * exported, otherwise start loading content and hand over to the host, whose result becomes the
 * exit code.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content;
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        PreferenceStore.WarmUpReader();
        // Stopping here keeps content work from starting for a run that won't open.
        if (!HostCommandLine.TryParse(args, Console.Out, Console.Error, out HostOptions options, out int exitCode)) return exitCode;
        if (options.ExportSoundsDirectory is { } dir) return SoundExport.ExportAll(dir);
        // Sounds and pictures take longer than everything else before the first frame: start them now.
        ContentWarmUp.Start(options.Scene ?? SceneCatalog.START_SCENE, soundDevice: !options.Headless);
        return HostRunner.Run(options, SceneCatalog.RegisterAll, SceneCatalog.START_SCENE);
    }
}
