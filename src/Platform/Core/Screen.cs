namespace Bonkfall.Platform.Core;

/// <summary>The size in pixels of the window (or of the headless screen).</summary>
public static class Screen
{
    public static int Width => Engine.Current.ScreenWidth;

    public static int Height => Engine.Current.ScreenHeight;
}
