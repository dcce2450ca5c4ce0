using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>The main menu. For now it only carries the free-prices switch that every price reads.</summary>
public sealed class bfMainManager : Component
{
    /// <summary>While set, every price of levels, characters, level-ups and pulls is 0 (a development switch).</summary>
    public static bool sm_setPricesToZero;
}
