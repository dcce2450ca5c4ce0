using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Makes burning bodies read as burning at a glance: an orange glow around each and flames licking
/// up from it, flickering. It only draws; the smoke and sparkles stay the burn managers' own. One per
/// scene, with a fixed set of glow and flame quads: past that many burning bodies the rest show no glow.
/// </summary>
public sealed class FireGlow : Component
{
    public const int FLAME_FRAMES = 4;
    public const float FLAME_FRAMES_PER_SECOND = 11f;
    /// <summary>Behind the play plane: the flames lick up around the body they burn on, which stays in sight.</summary>
    public const float BEHIND = 0.06f;

    public MeshRenderer?[] m_glows = Array.Empty<MeshRenderer?>();
    public MeshRenderer?[] m_flames = Array.Empty<MeshRenderer?>();

    private static readonly Color s_glow = new(1f, 0.5f, 0.12f, 0.5f);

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
            Measure(body, out Vector3 centre, out float size);
            // Two unrelated waves per body, so that neighbouring fires do not flicker in step.
            float flicker = 1f + 0.1f * MathF.Sin(t * 17.3f + i * 2.1f) + 0.07f * MathF.Sin(t * 31.7f + i * 0.7f);
            if (m_glows[n] is { } glow)
            {
                Transform g = glow.Transform;
                g.Position = new Vector3(centre.X, centre.Y, centre.Z + BEHIND + 0.01f);
                float s = size * 1.5f * flicker;
                g.LocalScale = new Vector3(s, s, 1f);
                glow.Material.Color = s_glow;
                glow.Enabled = true;
            }
            if (m_flames[n] is { } flame)
            {
                Transform f = flame.Transform;
                f.Position = new Vector3(centre.X, centre.Y + size * 0.35f, centre.Z + BEHIND);
                f.LocalScale = new Vector3(size * 1.1f, size * 1.5f * flicker, 1f);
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

    /// <summary>The middle and the larger side of what burns: its colliders' bounds, or its transform when it has none.</summary>
    private static void Measure(bfBurnManager body, out Vector3 centre, out float size)
    {
        Collider[]? colliders = body.m_colliders;
        if (colliders is null || colliders.Length == 0 || colliders[0] is null || colliders[0].IsDestroyed)
        {
            centre = body.Transform.Position;
            Vector3 s = body.Transform.LossyScale;
            size = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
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
        size = MathF.Max(max.X - min.X, max.Y - min.Y);
    }
}
