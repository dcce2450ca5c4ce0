namespace Bonkfall.Game.Ragdoll;

/// <summary>The bodies burning now, for the fire's look; each burn manager joins when it catches fire and leaves when it goes.</summary>
public static class BurningBodies
{
    private static readonly List<bfBurnManager> s_all = new(64);

    public static IReadOnlyList<bfBurnManager> All => s_all;

    internal static void Add(bfBurnManager body)
    {
        if (!s_all.Contains(body)) s_all.Add(body);
    }

    internal static void Remove(bfBurnManager body) => s_all.Remove(body);
}
