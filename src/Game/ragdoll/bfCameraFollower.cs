using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Moves the main camera in x and y toward the body part it follows, faster the farther it is, within
/// bounds that the screen's shape and the zoom widen or narrow; the depth is the FOV manager's. Its
/// start runs after the level controller's, so that the spawned ragdoll's targets exist.
/// </summary>
[ExecutionOrder(100)]
public sealed class bfCameraFollower : Component
{
    public const float STEP_PER_SPEED = 50f;

    public Transform?[] m_targets = Array.Empty<Transform?>();
    public int m_currentIndex;
    public float m_followSpeed = 4f;
    public float m_minX = -3f;
    public float m_maxX = 3f;
    public float m_minY = -1f;
    public float m_maxY = 8f;
    public float m_offsetY = -1f;

    private readonly List<bfCameraTarget> m_found = new(16);

    /// <summary>The last follower created (never cleared; a destroyed one compares equal to null).</summary>
    public static bfCameraFollower? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        GatherTargets();
        FollowTarget(true);
    }

    protected override void LateUpdate() => FollowTarget(false);

    /// <summary>
    /// Fills one slot per camera target on an active object, each in its own slot. A slot number
    /// outside the range or taken twice is an error in the content: that target is left out.
    /// </summary>
    public void GatherTargets()
    {
        m_found.Clear();
        FindObjectsOfType(m_found);
        m_targets = new Transform?[m_found.Count];
        for (int i = 0; i < m_found.Count; i++)
        {
            bfCameraTarget t = m_found[i];
            int slot = t.m_index;
            if (slot < 0 || slot >= m_targets.Length)
            {
                Log.Error($"Camera target '{t.Name}' has slot {slot}, outside 0 to {m_targets.Length - 1}; it is not followed.");
                continue;
            }
            if (m_targets[slot] is not null)
            {
                Log.Error($"Camera targets '{m_targets[slot]!.Name}' and '{t.Name}' share slot {slot}; only the first is followed.");
                continue;
            }
            m_targets[slot] = t.Transform;
        }
        m_found.Clear();
        if (m_currentIndex < 0 || m_currentIndex >= m_targets.Length) m_currentIndex = 0;
    }

    private bool IsFilled(int slot) => slot >= 0 && slot < m_targets.Length && m_targets[slot] is { } t && !t.IsDestroyed;

    /// <summary>One step of following; <paramref name="snap"/> jumps straight onto the target. An empty current slot leaves the camera still.</summary>
    public void FollowTarget(bool snap)
    {
        if (!IsFilled(m_currentIndex)) return;
        Transform target = m_targets[m_currentIndex]!;
        Vector3 p = Transform.Position;
        Vector3 q = target.Position;
        q.Y += m_offsetY;
        Vector2 xy = StepToward(p, q, m_followSpeed * Time.DeltaTime * STEP_PER_SPEED, snap);
        xy = ClampToBounds(xy, Screen.Width, Screen.Height, m_minX, m_maxX, m_minY, m_maxY, bfCameraFOVManager.sm_adjustZ);
        Transform.Position = new Vector3(xy.X, xy.Y, p.Z);
    }

    /// <summary>
    /// The camera's next x and y going from <paramref name="p"/> toward <paramref name="q"/> by
    /// <paramref name="step"/> along the 3D distance (so the depth gap slows the approach).
    /// </summary>
    public static Vector2 StepToward(Vector3 p, Vector3 q, float step, bool snap)
    {
        if (snap) return new Vector2(q.X, q.Y);
        Vector3 d = q - p;
        float len = d.Length();
        if (len < step) return new Vector2(q.X, q.Y);
        float f = step / len;
        return new Vector2(p.X + d.X * f, p.Y + d.Y * f);
    }

    /// <summary>
    /// Keeps a camera position within the level's bounds, widened or narrowed by the screen's aspect
    /// ratio and widened on all sides by a sixth of the zoom. The upper bound wins when they cross.
    /// </summary>
    public static Vector2 ClampToBounds(Vector2 xy, int width, int height, float minX, float maxX, float minY, float maxY, float adjustZ)
    {
        GetBounds(width, height, minX, maxX, minY, maxY, adjustZ, out float loX, out float hiX, out float loY, out float hiY);
        float x = MathF.Min(MathF.Max(xy.X, loX), hiX);
        float y = MathF.Min(MathF.Max(xy.Y, loY), hiY);
        return new Vector2(x, y);
    }

    /// <summary>The effective bounds of the camera's x and y for a screen size and a zoom.</summary>
    public static void GetBounds(int width, int height, float minX, float maxX, float minY, float maxY, float adjustZ,
        out float loX, out float hiX, out float loY, out float hiY)
    {
        float r = Math.Max(1, width) / (float)Math.Max(1, height);
        if (r > 1f)
        {
            loX = minX + 0.75f * r;
            hiX = maxX - 0.75f * r;
            loY = minY - r;
            hiY = maxY + r;
        }
        else
        {
            float k = 1.5f / r;
            loX = minX - k;
            hiX = maxX + k;
            loY = minY + k;
            hiY = maxY - k;
        }
        float z = adjustZ / bfCameraFOVManager.MAX_ADJUST_Z;
        loX -= z;
        hiX += z;
        loY -= z;
        hiY += z;
    }

    /// <summary>Selects the next filled slot after (delta ≥ 0) or before (delta &lt; 0) the current one plus delta, wrapping around.</summary>
    public void ChangeTargetIndex(int delta)
    {
        int n = m_targets.Length;
        if (n == 0)
        {
            m_currentIndex = 0;
            return;
        }
        m_currentIndex += delta;
        if (m_currentIndex < 0) m_currentIndex = n - 1;
        else if (m_currentIndex >= n) m_currentIndex = 0;
        for (int i = 0; i < n; i++)
        {
            if (IsFilled(m_currentIndex)) return;
            if (delta >= 0)
            {
                m_currentIndex++;
                if (m_currentIndex >= n) m_currentIndex = 0;
            }
            else
            {
                m_currentIndex--;
                if (m_currentIndex < 0) m_currentIndex = n - 1;
            }
        }
    }
}
