using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>The particle recipes that body parts and props share: hit drops and splinters at a contact.</summary>
public static class bfParticles
{
    /// <summary>Sheets of the hit, smoke and sparkle systems hold ten frames; each particle starts on a random one.</summary>
    public const int SHEET_FRAMES = 10;

    /// <summary>Scene object names the damage model looks up.</summary>
    public const string BLOOD = "Particle System - Blood";
    public const string HIT_PARTICLES = "Particle System - Hit Particles";
    public const string SMOKE = "Particle System - Smoke";
    public const string SMOKE_BIG = "Particle System - Smoke - Big";
    public const string SPARKLES = "Particle System - Sparkles";

    /// <summary>The particle system of the named scene object, or null.</summary>
    public static ParticleSystem? Find(string name) => GameObject.Find(name)?.GetComponent<ParticleSystem>();

    /// <summary>Number of hit particles a damage gives: its whole part, at most 2.</summary>
    public static int HitParticleCount(float damage) => (int)MathF.Min(MathF.Truncate(damage), 2f);

    /// <summary>Emits one particle with the given start values on a random sheet frame.</summary>
    public static void EmitOne(ParticleSystem ps, ref EmitParams p, Vector3 position, Vector3 velocity, float size, float lifetime, Color color)
    {
        p.Position = position;
        p.Velocity = velocity;
        p.StartSize = size;
        p.StartLifetime = lifetime;
        p.StartColor = color;
        p.StartFrame = EngineRandom.Range(0, SHEET_FRAMES);
        ps.Emit(p);
    }

    /// <summary>
    /// One or two particles for a contact that did <paramref name="damage"/> (at least 1): each at a
    /// random contact point just in front of the play plane, flying off at a fifth to a third of the
    /// relative velocity, living 2 s.
    /// </summary>
    public static void EmitHit(ParticleSystem ps, ref EmitParams p, float damage, in bfContact contact, Color color, float size)
    {
        if (contact.ContactCount == 0) return;
        int n = HitParticleCount(damage);
        Vector3 v = contact.RelativeVelocity;
        for (int i = 0; i < n; i++)
        {
            Vector3 point = contact.GetPoint(EngineRandom.Range(0, contact.ContactCount));
            float r = EngineRandom.Range(0.2f, 0.3f);
            EmitOne(ps, ref p, new Vector3(point.X, point.Y, bfHitManager.PARTICLE_POSITION_Z), new Vector3(v.X * r, v.Y * r, 0f), size, 2f, color);
        }
    }

    /// <summary>Size of a blood drop for the player's particle-size setting.</summary>
    public static float BloodSize(float particleSize) => (0.2f + 0.8f * particleSize) * 0.5f;
}
