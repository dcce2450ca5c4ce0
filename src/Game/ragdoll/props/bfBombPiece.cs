using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>A bomb or rocket fragment: gone 0.1 s after its first contact; one that touches nothing flies on.</summary>
public sealed class bfBombPiece : Component, ICollisionEnterHandler
{
    public const float LIFE_AFTER_CONTACT = 0.1f;

    public float m_timer;
    public bool m_hasCollided;
    /// <summary>The template a burst made this fragment from; a spent fragment with one goes back to <see cref="bfFragmentPool"/>.</summary>
    [RuntimeState] public GameObject? m_template;

    public void OnCollisionEnter(Collision collision) => m_hasCollided = true;

    protected override void Update()
    {
        if (!m_hasCollided || GameObject.IsDestroyPending) return;
        m_timer += Time.DeltaTime;
        if (m_timer > LIFE_AFTER_CONTACT && !bfFragmentPool.Release(this)) Destroy(GameObject);
    }
}
