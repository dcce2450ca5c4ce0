using System.Reflection;

namespace Bonkfall.Platform.Core;

/// <summary>The running app: its version text and the frame rate it aims at.</summary>
public static class Application
{
    private static string? s_version;

    /// <summary>
    /// The app's version text: the entry assembly's informational version without build metadata
    /// (what follows a "+"), "0.0.0" when it has none. Settable, for tools and tests.
    /// </summary>
    public static string Version
    {
        get => s_version ??= ReadEntryVersion();
        set => s_version = value;
    }

    /// <summary>Frames per second the window host aims at (60 by default); 0 or less runs unlimited.</summary>
    public static int TargetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }

    private static string ReadEntryVersion()
    {
        string? v = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
