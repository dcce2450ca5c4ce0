using Bonkfall.Game.Ragdoll;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// What makes each character play as its description says: contact damage factor, weight, what it
/// is made of, how it burns, how easily its parts come off, and whether it can turn to bones.
/// Detach limits are shares of each part's own hit points: a part comes off once it has lost more
/// than (1 − share) of them.
/// </summary>
public sealed record CharacterTuning(
    float DamageMultiplier,
    float MassScale,
    bfMaterial.MaterialType Material,
    bool CanBurn,
    float BurnPointsBeforeFire,
    bool BurningKills,
    float BurnKillThreshold,
    float HeadDetach,
    float LimbDetach,
    float PelvisDetach,
    bool Skeleton,
    float Friction,
    float Bulk,
    float LimbWidth)
{
    /// <summary>The nine characters in roster order.</summary>
    public static readonly CharacterTuning[] ROSTER =
    [
        // Basic Buddy: no special skills.
        new(12f, 1.0f, bfMaterial.MaterialType.Meat, true, 100f, false, 0f, 0.70f, 0.80f, 0.40f, true, 0.6f, 1.0f, 1.0f),
        // Grumpy Blob: slimy (slides, soaks up some of a blow) and heavy.
        new(10f, 1.2f, bfMaterial.MaterialType.Meat, true, 100f, false, 0f, 0.70f, 0.80f, 0.40f, true, 0.08f, 1.18f, 1.15f),
        // Twig Figure: light and wooden; the head hardly ever comes off.
        new(12f, 0.6f, bfMaterial.MaterialType.Stone, true, 60f, false, 0f, 0.03f, 0.80f, 0.40f, false, 0.7f, 0.6f, 0.6f),
        // Porcelain Doll: fragile (hurts more, breaks apart soon) and pretty; china does not burn.
        new(18f, 0.9f, bfMaterial.MaterialType.Stone, false, 100f, false, 0f, 0.85f, 0.93f, 0.60f, false, 0.4f, 0.95f, 0.9f),
        // Kindling Kid: catches fire almost at once and burns away.
        new(12f, 0.8f, bfMaterial.MaterialType.Stone, true, 8f, true, -120f, 0.70f, 0.80f, 0.40f, false, 0.6f, 0.85f, 0.8f),
        // Burlap Bundle: falls apart easily and ignites fast.
        new(12f, 0.7f, bfMaterial.MaterialType.Meat, true, 12f, false, 0f, 0.90f, 0.94f, 0.70f, false, 0.7f, 1.0f, 1.0f),
        // Iron Grizzly: tough as nails, heavy, cannot burn.
        new(7f, 1.8f, bfMaterial.MaterialType.Stone, false, 100f, false, 0f, 0.55f, 0.72f, 0.35f, false, 0.5f, 1.2f, 1.2f),
        // Weepy Jester: the head pops off (with a laugh) at the first good knock.
        new(12f, 0.9f, bfMaterial.MaterialType.Meat, true, 100f, false, 0f, 0.93f, 0.80f, 0.40f, true, 0.6f, 0.95f, 0.95f),
        // Spare Dummy: no special skills.
        new(12f, 1.0f, bfMaterial.MaterialType.Meat, true, 100f, false, 0f, 0.70f, 0.80f, 0.40f, false, 0.6f, 1.0f, 1.0f),
    ];
}
