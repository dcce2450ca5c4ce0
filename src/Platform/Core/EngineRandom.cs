namespace Bonkfall.Platform.Core;

/// <summary>Static view of the running engine's random source.</summary>
public static class EngineRandom
{
    private static GameRandom Source => Engine.Current.Random;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Value;

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static void InitState(int seed) => Source.InitState(seed);
}
