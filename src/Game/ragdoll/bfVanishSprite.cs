using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// A picture that came loose from a body jumps in front of the play plane, grows and fades out:
/// from alpha 1 it is gone after 0.8 s at about five times its size.
/// </summary>
public sealed class bfVanishSprite : Component
{
    public bool m_run;
    public float m_scaleFactor = 1f;
    public Vector3 m_startScale = Vector3.One;
    public bool m_setRenderQueue;
    public int m_renderQueue = 3000;

    protected override void Start()
    {
        // Every body part and prop carries one that waits for its part to go: until then it costs
        // the frame nothing.
        if (!m_run) RestUpdates();
        if (!m_setRenderQueue) return;
        MeshRenderer? r = GetComponent<MeshRenderer>();
        if (r is not null) r.Material.RenderQueue = m_renderQueue;
    }

    public void StartRunning()
    {
        m_startScale = Transform.LocalScale;
        m_run = true;
        ResumeUpdates();
    }

    protected override void Update()
    {
        if (!m_run) return;
        float dt = Time.DeltaTime;
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, MathF.Min(p.Z - 0.3f * dt, -0.56f));
        m_scaleFactor += 5f * dt;
        Transform.LocalScale = m_startScale * m_scaleFactor;
        MeshRenderer? r = GetComponent<MeshRenderer>();
        if (r is null) return;
        Material m = r.Material;
        Color c = m.Color;
        float a = c.A - 1.25f * dt;
        if (a <= 0f) Destroy(GameObject);
        else m.Color = c.WithAlpha(a);
    }
}
