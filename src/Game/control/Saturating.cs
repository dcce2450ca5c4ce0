namespace Bonkfall.Game.Control;

/// <summary>
/// Whole-number sums of pain and money that stop at the ends of the 32-bit range instead of wrapping:
/// a wrapped total would turn a rich player's savings negative, and the store keeps 32-bit values.
/// </summary>
internal static class Saturating
{
    public static int Clamp(long value)
        => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;

    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Sub(int a, int b) => Clamp((long)a - b);

    public static int Mul(int a, int b) => Clamp((long)a * b);
}
