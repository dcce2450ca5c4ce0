using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// Templates of the first pack's own: the buzz saw that the random saw field of "Level 3" scatters.
/// Made once per run (they need a running engine for their physics components) and kept outside
/// every scene.
/// </summary>
public static class FirstPackTemplates
{
    /// <summary>Motor force of the buzz saw: enough to keep its speed with a ragdoll pressed against it.</summary>
    public const float BUZZ_SAW_FORCE = 12000f;

    private static GameObject? s_buzzSaw;
    private static Engine? s_engine;

    /// <summary>
    /// A disc of diameter 1 lying in its local x–z plane, 1 thick along local y (the field scales
    /// it to (size, 0.25, size) and turns it by (−90, 0, 0), so it faces the camera and its hinge
    /// axis, local y, points along world z). Pinned to the world by its hinge, its motor idle until
    /// the field gives it a speed; it shares the motorised parts' collision group, so that the
    /// overlapping saws of the field never jam each other.
    /// </summary>
    public static GameObject BuzzSaw
    {
        get
        {
            if (s_buzzSaw is null || s_buzzSaw.IsDestroyed || !ReferenceEquals(s_engine, Engine.CurrentOrNull))
            {
                s_buzzSaw = BuildBuzzSaw();
                s_engine = Engine.CurrentOrNull;
            }
            return s_buzzSaw;
        }
    }

    private static GameObject BuildBuzzSaw()
    {
        GameObject t = GameObject.CreateTemplate("Buzz Saw");
        t.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        bfMaterial m = t.AddComponent<bfMaterial>();
        m.m_material = bfMaterial.MaterialType.Saw;
        m.m_shape = bfMaterial.ShapeType.Circle;
        m.m_canBurn = false;
        t.AddComponent<bfHitManagerGeneral>();
        Rigidbody body = t.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.CollisionGroup = LevelTemplates.MOTORISED_GROUP;
        t.AddComponent<SphereCollider>().Radius = 0.5f;
        HingeJoint hinge = t.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(0f, BUZZ_SAW_FORCE, false);
        MeshRenderer r = t.AddComponent<MeshRenderer>();
        r.Mesh = LevelMeshes.SawY;
        r.SharedMaterial = LevelArt.Lit("Buzz Saw", Color.White, FirstPackArt.BuzzSaw);
        return t;
    }
}
