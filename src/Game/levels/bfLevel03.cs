using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Levels;

/// <summary>
/// The first pack's third level fills itself at start with a random field of spinning saws, in world
/// units. Every load draws again from the engine's random source, so a retry meets a new field.
/// </summary>
public sealed class bfLevel03 : Component
{
    public const int MIN_SAWS = 15;
    public const int MAX_SAWS_EXCLUSIVE = 40;
    public const float MIN_X = -8f, MAX_X = 8f;
    public const float MIN_Y = -7f, MAX_Y = 2f;
    public const float MIN_SIZE = 1f, MAX_SIZE = 3f;
    public const float MIN_Z = -0.02f, MAX_Z = 0.02f;
    public const float MIN_SPEED = 200f, MAX_SPEED = 500f;
    public const float SAW_THICKNESS = 0.25f;

    /// <summary>Set in the scene: a saw template whose root carries a hinge joint with a motor.</summary>
    public GameObject? m_prefabSaw;

    private static readonly Quaternion s_facing = MathUtil.FromEulerDegrees(-90f, 0f, 0f);

    protected override void Start()
    {
        if (m_prefabSaw is null || m_prefabSaw.IsDestroyed)
        {
            Log.Error("bfLevel03 has no saw template (m_prefabSaw); the level stays without its saws.");
            return;
        }
        // The draws keep one order (count, then position, size and depth, then speed and turn of
        // each saw), so that a seed always lays out the same field.
        int n = EngineRandom.Range(MIN_SAWS, MAX_SAWS_EXCLUSIVE);
        for (int i = 0; i < n; i++)
        {
            float x = EngineRandom.Range(MIN_X, MAX_X);
            float y = EngineRandom.Range(MIN_Y, MAX_Y);
            float size = EngineRandom.Range(MIN_SIZE, MAX_SIZE);
            float z = EngineRandom.Range(MIN_Z, MAX_Z);
            GameObject saw = Instantiate(m_prefabSaw, new Vector3(x, y, z), s_facing);
            saw.Transform.LocalScale = new Vector3(size, SAW_THICKNESS, size);

            float speed = EngineRandom.Range(MIN_SPEED, MAX_SPEED);
            if (EngineRandom.Value < 0.5f) speed = -speed;
            HingeJoint? hinge = saw.GetComponent<HingeJoint>();
            if (hinge is null)
            {
                Log.Error($"bfLevel03: the saw template '{m_prefabSaw.Name}' has no hinge joint; its saws stand still.");
                continue;
            }
            JointMotor motor = hinge.Motor;
            motor.TargetVelocity = speed;
            hinge.Motor = motor;
        }
    }
}
