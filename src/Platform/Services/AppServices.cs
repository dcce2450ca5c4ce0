using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Services;

/// <summary>
/// The app-services layer (analytics, remote settings and the like on other platforms). On the desktop
/// there is nothing to reach, so the start-up only records its environment and completes on the next
/// frame, on the main thread. <see cref="StartUpHandler"/> replaces the start-up (tests make it fail).
/// </summary>
public static class AppServices
{
    /// <summary>Replaces the start-up; null uses the desktop's (complete on the next frame).</summary>
    public static Func<AppServicesOptions, Task>? StartUpHandler { get; set; }

    /// <summary>The environment of the last start-up, or null before one.</summary>
    public static string? EnvironmentName { get; private set; }

    /// <summary>True once a start-up has completed without fault.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// Starts the services. The task completes on the main thread of the running engine (never during
    /// the call); it may throw at once or fault later when a replaced start-up does.
    /// </summary>
    public static Task InitializeAsync(AppServicesOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        EnvironmentName = options.EnvironmentName;
        if (StartUpHandler is { } handler) return handler(options);
        var done = new TaskCompletionSource(TaskCreationOptions.None);
        Engine.Current.Scheduler.Post(() =>
        {
            IsInitialized = true;
            done.TrySetResult();
        });
        return done.Task;
    }
}
