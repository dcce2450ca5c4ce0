namespace Bonkfall.Platform.Core;

/// <summary>The size in pixels of the window (or of the headless screen).</summary>
public static class Screen
{
    public static int Width => Engine.Current.ScreenWidth;

    public static int Height => Engine.Current.ScreenHeight;

    /// <summary>
    /// Asks for a new size in pixels (each side at least 1). A window host resizes its window before
    /// the next frame; a headless screen takes the size at once.
    /// </summary>
    public static void SetResolution(int width, int height) => Engine.Current.RequestResolution(width, height);
}
