using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Makes burning bodies read as burning at a glance: flames licking up from behind each and an
/// orange glow lighting it, flickering. It only draws; the smoke and sparkles stay the burn managers' own. One per
/// scene, with a fixed set of glow and flame quads: past that many burning bodies the rest show no glow.
/// </summary>
public sealed class FireGlow : Component
{
    public const int FLAME_FRAMES = 4;
    public const float FLAME_FRAMES_PER_SECOND = 11f;
    /// <summary>Behind the play plane: the flames lick up around the body they burn on, which stays in sight.</summary>
    public const float BEHIND = 0.06f;
    /// <summary>The glow lies just in front of the body it lights.</summary>
    public const float GLOW_FRONT = 0.03f;

    public MeshRenderer?[] m_glows = Array.Empty<MeshRenderer?>();
    public MeshRenderer?[] m_flames = Array.Empty<MeshRenderer?>();

    // Added to what it lies over: it warms the burning body without hiding it.
    private static readonly Color s_glow = new(0.45f, 0.2f, 0.03f, 1f);

    [RuntimeState] private int m_shown;

    protected override void LateUpdate()
    {
        IReadOnlyList<bfBurnManager> burning = BurningBodies.All;
        int slots = Math.Min(m_glows.Length, m_flames.Length);
        float t = Time.Now;
        int n = 0;
        for (int i = 0; i < burning.Count && n < slots; i++)
        {
            bfBurnManager body = burning[i];
            if (body.IsDestroyed || !body.GameObject.ActiveInHierarchy) continue;
            Measure(body, out Vector3 centre, out Vector2 extent);
            float wide = extent.X, tall = extent.Y, shortSide = MathF.Min(wide, tall);
            // Two unrelated waves per body, so that neighbouring fires do not flicker in step.
            float flicker = 1f + 0.1f * MathF.Sin(t * 17.3f + i * 2.1f) + 0.07f * MathF.Sin(t * 31.7f + i * 0.7f);
            if (m_glows[n] is { } glow)
            {
                Transform g = glow.Transform;
                g.Position = new Vector3(centre.X, centre.Y, centre.Z - GLOW_FRONT);
                g.LocalScale = new Vector3((wide * 1.4f + 0.25f) * flicker, (tall * 1.4f + 0.25f) * flicker, 1f);
                glow.Material.Color = s_glow;
                glow.Enabled = true;
            }
            if (m_flames[n] is { } flame)
            {
                // Behind the body, so a little wider than it (thin limbs get more) to lick out at its
                // sides, and only as tall as a flame over its shorter side reaches, so that a long
                // burning floor is a row of low flames.
                float w = MathF.Max(wide, tall * 0.6f) * 1.6f + 0.3f;
                float h = (MathF.Min(MathF.Max(wide, tall), shortSide * 2f + 0.3f) * 1.8f + 0.3f) * flicker;
                Transform f = flame.Transform;
                f.Position = new Vector3(centre.X, centre.Y - shortSide * 0.5f + h * 0.45f, centre.Z + BEHIND);
                f.LocalScale = new Vector3(w, h, 1f);
                int frame = ((int)(t * FLAME_FRAMES_PER_SECOND) + i) % FLAME_FRAMES;
                flame.Material.TextureOffset = new Vector2(frame / (float)FLAME_FRAMES, 0f);
                flame.Enabled = true;
            }
            n++;
        }
        for (int k = n; k < m_shown; k++)
        {
            if (m_glows[k] is { } g) g.Enabled = false;
            if (m_flames[k] is { } f) f.Enabled = false;
        }
        m_shown = n;
    }

    /// <summary>The middle and the width and height of what burns: its colliders' bounds, or its transform when it has none.</summary>
    private static void Measure(bfBurnManager body, out Vector3 centre, out Vector2 extent)
    {
        Collider[]? colliders = body.m_colliders;
        if (colliders is null || colliders.Length == 0 || colliders[0] is null || colliders[0].IsDestroyed)
        {
            centre = body.Transform.Position;
            Vector3 s = body.Transform.LossyScale;
            extent = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            return;
        }
        Bounds b = colliders[0].Bounds;
        Vector3 min = b.Min, max = b.Max;
        for (int i = 1; i < colliders.Length; i++)
        {
            if (colliders[i] is null || colliders[i].IsDestroyed) continue;
            Bounds o = colliders[i].Bounds;
            min = Vector3.Min(min, o.Min);
            max = Vector3.Max(max, o.Max);
        }
        centre = (min + max) * 0.5f;
        centre.Z = body.Transform.Position.Z;
        extent = new Vector2(max.X - min.X, max.Y - min.Y);
    }
}
