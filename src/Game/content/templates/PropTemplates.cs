/*
 * Builds the fly, meatball and vase templates on demand and keeps one of each for later callers. A
 * property runs its create method on first access; that method calls Body for the parts the props
 * share, then adds the prop's own component, bfMaterial and pictures. Body leaves the renderer
 * without a material, so each create method must assign one. Later reads return the same object,
 * so a change made to it is seen by everyone who reads the property.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// Templates of the damageable props: the fly (two wing frames), the meatball it leaves and the vase
/// (intact and two crack stages). Each has a rigid body, a collider, a material and, as its first
/// child, its picture with the sprite vanish effect that flies off when it dies.
/// </summary>
public static class PropTemplates
{
    /// <summary>Hit points and damage factors of the props, tuned against a ragdoll part's factor of about 12.</summary>
    public const float FLY_HIT_POINTS = 120f, MEATBALL_HIT_POINTS = 80f, VASE_HIT_POINTS = 90f;
    /// <summary>
    /// These factors go into each prop's bfMaterial while the hit points go into its own component,
    /// so tuning how tough a prop is means weighing both numbers.
    /// </summary>
    public const float FLY_DAMAGE = 3f, MEATBALL_DAMAGE = 2f, VASE_DAMAGE = 2f;

    private static GameObject? s_fly, s_meatball, s_vase;

    public static GameObject Fly => s_fly ??= CreateFly();
    public static GameObject Meatball => s_meatball ??= CreateMeatball();
    public static GameObject Vase => s_vase ??= CreateVase();

    /// <summary>
    /// Makes the shared skeleton and returns the picture's renderer with it, since the caller still
    /// has to choose the material. The root is scaled to the prop's size, so the child and collider
    /// are set in units of that size: a radius of 0.5 on the 0.36 fly comes to 0.18.
    /// </summary>
    private static (GameObject go, MeshRenderer renderer) Body(string name, Vector2 size, float mass, bool circle)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.LocalScale = new Vector3(size, 1f);
        var sprite = new GameObject("Sprite", go.Transform);
        // A small step towards the camera, keeping the picture just in front of the prop's own
        // plane.
        sprite.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        // Drawn a tenth larger than the body: the vase's 0.5 by 0.8 shows as 0.55 by 0.88.
        sprite.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var r = sprite.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        sprite.AddComponent<bfVanishSprite>();
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        if (circle) go.AddComponent<SphereCollider>().Radius = 0.5f;
        else go.AddComponent<BoxCollider>();
        return (go, r);
    }

    private static GameObject CreateFly()
    {
        var (go, r) = Body("Fly", new Vector2(0.36f, 0.36f), 0.15f, circle: true);
        go.GetComponent<Rigidbody>()!.Drag = 0.6f;
        var m = go.AddComponent<bfMaterial>();
        m.m_shape = bfMaterial.ShapeType.Circle;
        m.m_material = bfMaterial.MaterialType.Meat;
        m.m_damageMultiplier = FLY_DAMAGE;
        var fly = go.AddComponent<bfFly>();
        fly.m_materialFly1 = ContentMeshes.SpriteMaterial(PropArt.Fly(0), "Fly 1");
        fly.m_materialFly2 = ContentMeshes.SpriteMaterial(PropArt.Fly(1), "Fly 2");
        // The fly component holds the renderer as well as both frames, because the renderer sits
        // on the child, not on the fly's own object.
        fly.m_meshRenderer = r;
        fly.m_hitPoints = FLY_HIT_POINTS;
        r.SharedMaterial = fly.m_materialFly1;
        go.AddComponent<bfBurnManager>();
        return go;
    }

    private static GameObject CreateMeatball()
    {
        var (go, r) = Body("Meatball", new Vector2(0.34f, 0.34f), 0.4f, circle: true);
        r.SharedMaterial = ContentMeshes.SpriteMaterial(PropArt.Meatball(), "Meatball");
        var m = go.AddComponent<bfMaterial>();
        m.m_shape = bfMaterial.ShapeType.Circle;
        m.m_material = bfMaterial.MaterialType.Meat;
        m.m_damageMultiplier = MEATBALL_DAMAGE;
        var mb = go.AddComponent<bfMeatball>();
        mb.m_hitPoints = MEATBALL_HIT_POINTS;
        mb.m_hitParticleColor = new Color(0.55f, 0.3f, 0.16f);
        return go;
    }

    private static GameObject CreateVase()
    {
        var (go, r) = Body("Vase", new Vector2(0.5f, 0.8f), 1.2f, circle: false);
        var vase = go.AddComponent<bfVase>();
        vase.m_materialVase1 = ContentMeshes.SpriteMaterial(PropArt.Vase(0), "Vase");
        vase.m_materialVase2 = ContentMeshes.SpriteMaterial(PropArt.Vase(1), "Vase Cracked");
        vase.m_materialVase3 = ContentMeshes.SpriteMaterial(PropArt.Vase(2), "Vase Shattering");
        vase.m_hitPoints = VASE_HIT_POINTS;
        vase.m_hitParticleColor = new Color(0.45f, 0.68f, 0.9f);
        r.SharedMaterial = vase.m_materialVase1;
        r.GameObject.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var m = go.AddComponent<bfMaterial>();
        m.m_material = bfMaterial.MaterialType.Stone;
        // Stone that is barred from burning; unlike the fly, the vase also gets no bfBurnManager.
        m.m_canBurn = false;
        m.m_damageMultiplier = VASE_DAMAGE;
        return go;
    }
}
