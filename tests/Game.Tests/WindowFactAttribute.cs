namespace Bonkfall.Game.Tests;

/// <summary>
/// A test that needs a window. Without a display it is skipped, with the reason, on a developer's
/// machine; in CI (CI=true) it runs anyway and fails loudly, so a missing Xvfb is never hidden.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (HasDisplay) return;
        if (string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase)) return;
        Skip = "needs a display: set DISPLAY or run under xvfb-run -a (with CI=true this test fails instead)";
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
