using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// The particle systems that the damage model, fire and props look up by name in a level scene:
/// blood, hit sparks, smoke (small and big) and fire sparkles, with the glow that burning bodies show. Each draws a soft white dot that the
/// emitted colour tints.
/// </summary>
internal static class LevelParticles
{
    public const string BLOOD = "Particle System - Blood";
    public const string HIT = "Particle System - Hit Particles";
    public const string SMOKE = "Particle System - Smoke";
    public const string SMOKE_BIG = "Particle System - Smoke - Big";
    public const string SPARKLES = "Particle System - Sparkles";

    /// <summary>Adds the five systems to the scene being built.</summary>
    public static void AddAll()
    {
        Add(BLOOD, gravity: 1f, fade: 0.3f, size: 0.12f, color: new Color(0.8f, 0.05f, 0.05f), lifetime: 2f, additive: false, capacity: 2000);
        Add(HIT, gravity: 0.6f, fade: 0.5f, size: 0.08f, color: new Color(1f, 0.95f, 0.8f), lifetime: 0.5f, additive: true, capacity: 1000);
        Add(SMOKE, gravity: -0.02f, fade: 0.7f, size: 0.15f, color: new Color(0.1f, 0.1f, 0.1f, 0.7f), lifetime: 1.2f, additive: false, capacity: 3000);
        Add(SMOKE_BIG, gravity: -0.02f, fade: 0.7f, size: 0.6f, color: new Color(0.2f, 0.2f, 0.2f, 0.6f), lifetime: 2f, additive: false, capacity: 1000);
        FireLooks.MakeEmbers(Add(SPARKLES, gravity: 0f, fade: 0.5f, size: 0.08f, color: new Color(1f, 1f, 0f), lifetime: 0.8f, additive: true, capacity: 1000));
        FireLooks.AddGlow();
    }

    private static ParticleSystem Add(string name, float gravity, float fade, float size, Color color, float lifetime, bool additive, int capacity)
    {
        ParticleSystem ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.Texture = ParticleSheets.Dot;
        ps.GravityModifier = gravity;
        ps.FadeOutFraction = fade;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.StartLifetime = lifetime;
        ps.Additive = additive;
        ps.Capacity = capacity;
        return ps;
    }
}
