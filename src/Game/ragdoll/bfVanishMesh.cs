/*
 * StartRunning records the starting scale and the child renderers and switches their materials to
 * alpha blending; from then on Update enlarges and fades them until the object is destroyed.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>A whole mesh (a burnt-up object) that grows and fades out, all its renderers at once.</summary>
public sealed class bfVanishMesh : Component
{
    public bool m_run;
    public float m_scaleFactor = 1f;
    public Vector3 m_startScale = Vector3.One;
    public MeshRenderer[] m_meshRenderers = [];

    public void StartRunning()
    {
        // A second call would take the already enlarged scale as the start and make the mesh jump.
        if (m_run) return;
        m_startScale = Transform.LocalScale;
        m_meshRenderers = GetComponentsInChildren<MeshRenderer>(true);
        for (int i = 0; i < m_meshRenderers.Length; i++)
        {
            Material m = m_meshRenderers[i].Material;
            m.Blend = BlendMode.Alpha;
            m.RenderQueue = Material.QueueTransparent;
        }
        m_run = true;
    }

    protected override void Update()
    {
        if (!m_run) return;
        float dt = Time.DeltaTime;
        // Grows by 5 per second while alpha falls by 1.25: from alpha 1 that is 0.8 s and a factor
        // of 5.
        m_scaleFactor += 5f * dt;
        Transform.LocalScale = m_startScale * m_scaleFactor;
        for (int i = 0; i < m_meshRenderers.Length; i++)
        {
            MeshRenderer r = m_meshRenderers[i];
            if (r.IsDestroyed) continue;
            Material m = r.Material;
            Color c = m.Color;
            float a = c.A - 1.25f * dt;
            // The first renderer to run out of alpha ends the whole object.
            if (a <= 0f) Destroy(GameObject);
            else m.Color = c.WithAlpha(a);
        }
    }
}
