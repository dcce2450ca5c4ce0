namespace Bonkfall.Platform.Core;

/// <summary>How an engine is set up: seed, preference file, screen size.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; }

    /// <summary>The preference file; null keeps preferences in memory only.</summary>
    public string? PrefsPath { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>True when running without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>The address the game looks up its latest version at; null leaves it to the game's own setting.</summary>
    public string? UpdateUrl { get; init; }
}
