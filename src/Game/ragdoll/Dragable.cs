using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The player's hand on a body. A press frees a ragdoll that still hangs from its start point; once
/// the pointer has moved 20 pixels one pull is spent and the scene's pointer spring ties the body to
/// the pointer on the plane z = 0, until the pointer lifts or after one second of pulling. Only one
/// body in the whole game is dragged at a time (<see cref="sm_dragging"/>).
/// </summary>
public sealed class Dragable : Component, IPointerDownHandler, IPointerOverHandler, IPointerUpHandler
{
    public const float DRAG_THRESHOLD_PIXELS = 20f;
    public const float MAX_PULL_TIME = 1f;
    public const float SPRING_PER_MASS = 500f;
    public const float MAX_SPRING = 2000f;
    public const float GRAB_RAY_LENGTH = 100f;
    public const string SPRING_OBJECT_NAME = "Mouse Spring Joint Rigidbody";

    /// <summary>Some body is being dragged. Lives for the whole run; see <see cref="sm_dragOwner"/> for how a lost drag is cleared.</summary>
    public static bool sm_dragging;

    // All of it is the state of one press: a copy of a body being dragged starts idle.
    [RuntimeState] public bool m_dragging;
    [RuntimeState] public float m_pullTimer;
    [RuntimeState] public Vector2 m_startScreenPosition;
    [RuntimeState] public bool m_pulled;
    [RuntimeState] public Vector3 m_grabPoint;
    [RuntimeState] public Vector3 m_grabLocalPoint;
    [RuntimeState] public SpringJoint? m_springJoint;
    [RuntimeState] public GameObject? m_springObject;

    // The body whose press set sm_dragging. Its release clears the flag, but a body destroyed or
    // disabled mid-drag (a part that dies, a retry with the pointer down) never gets a release:
    // OnDisable releases it, and a press finding the owner gone or idle clears the stale flag.
    private static Dragable? sm_dragOwner;

    /// <summary>The spring strength for a body of <paramref name="mass"/> kilograms: mass x 500, at most 2000.</summary>
    public static float SpringStrengthFor(float mass) => MathF.Min(mass * SPRING_PER_MASS, MAX_SPRING);

    /// <summary>True when the pointer has moved far enough from the press to pull (exactly 20 pixels counts).</summary>
    public static bool IsPastThreshold(Vector2 start, Vector2 now) => Vector2.Distance(start, now) >= DRAG_THRESHOLD_PIXELS;

    public void OnPointerDown() => Press();

    // A pointer already down that slides onto a body grabs it.
    public void OnPointerOver() => Press();

    public void OnPointerUp() => Release();

    private static bool PointerDown() => Input.TouchCount > 0 || Input.GetMouseButton(0);

    /// <summary>
    /// The one pointer position the drag follows: the mouse, which on touch screens follows the first
    /// touch. Where a platform reports touches without moving the mouse, the first touch is taken.
    /// </summary>
    private static Vector2 PointerPosition()
    {
        if (Input.TouchCount > 0 && !Input.GetMouseButton(0)) return Input.GetTouch(0).Position;
        Vector3 m = Input.MousePosition;
        return new Vector2(m.X, m.Y);
    }

    private static void ClearStaleDrag()
    {
        Dragable? owner = sm_dragOwner;
        if (owner is null || owner.IsDestroyed || !owner.m_dragging || !owner.IsActiveAndEnabled)
        {
            sm_dragging = false;
            sm_dragOwner = null;
        }
    }

    private void Press()
    {
        if (sm_dragging) ClearStaleDrag();
        if (sm_dragging) return;
        if (!PointerDown()) return;
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is null || controller.IsDestroyed) return;
        if (!controller.IsLevelUnlocked())
        {
            controller.ShowBuyTheLevelTexts(true);
            return;
        }
        if (controller.GetPulls() <= 0)
        {
            controller.ShowOutOfPulls();
            return;
        }
        if (!UIPressFilter.Accept(ref m_startScreenPosition)) return;

        sm_dragging = true;
        sm_dragOwner = this;
        m_dragging = true;
        ResumeUpdates();
        m_pulled = false;
        m_pullTimer = 0f;

        Rigidbody? body = GetComponent<Rigidbody>();
        body?.WakeUp();

        Camera? camera = Camera.Main;
        if (camera is not null)
        {
            Ray ray = camera.ScreenPointToRay(m_startScreenPosition);
            if (Physics.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, GRAB_RAY_LENGTH))
            {
                m_grabPoint = hit.Point;
                m_grabLocalPoint = Transform.InverseTransformPoint(hit.Point);
            }
            else
            {
                Log.Error("COULD NOT GET SpringJoint START POINT!");
            }
        }
        else
        {
            Log.Error("COULD NOT GET SpringJoint START POINT!");
        }

        // A press on a hanging ragdoll lets it fall even when no pull follows.
        if (CompareTag("Player")) controller.RemoveStartJoint();
    }

    protected override void FixedUpdate()
    {
        if (!m_dragging)
        {
            // Every part of every ragdoll carries one and at most one drags: the others wait
            // outside the step until a press picks them.
            RestUpdates();
            return;
        }
        if (!PointerDown())
        {
            Release();
            return;
        }
        Vector2 pointer = PointerPosition();
        if (!IsPastThreshold(m_startScreenPosition, pointer)) return;

        if (!m_pulled)
        {
            m_pulled = true;
            bfGameController? controller = bfGameController.sm_instance;
            if (controller is not null && !controller.IsDestroyed) controller.UsePull();
            bfSFXManager? sfx = bfSFXManager.sm_instance;
            if (sfx is not null && !sfx.IsDestroyed) sfx.PlayPull(m_grabPoint);
            AttachSpring();
        }

        if (m_springObject is null || m_springObject.IsDestroyed) return;
        MoveSpringObject(pointer);

        m_pullTimer += Time.FixedDeltaTime;
        if (m_pullTimer > MAX_PULL_TIME) Release();
    }

    private void AttachSpring()
    {
        if (m_springObject is null || m_springObject.IsDestroyed)
        {
            m_springObject = null;
            m_springJoint = null;
            GameObject? found = GameObject.Find(SPRING_OBJECT_NAME);
            if (found is null)
            {
                Log.Error("COULD NOT FIND Mouse Spring Joint Rigidbody!");
            }
            else
            {
                m_springObject = found;
                m_springJoint = found.GetComponent<SpringJoint>();
            }
        }
        if (m_springObject is null) return;
        SpringJoint? spring = m_springJoint;
        Rigidbody? body = GetComponent<Rigidbody>();
        if (spring is null || spring.IsDestroyed || body is null) return;
        spring.ConnectedBody = body;
        spring.ConnectedAnchor = m_grabLocalPoint;
        spring.Spring = SpringStrengthFor(body.Mass);
    }

    private void MoveSpringObject(Vector2 pointer)
    {
        Camera? camera = Camera.Main;
        if (camera is null || m_springObject is null) return;
        Ray ray = camera.ScreenPointToRay(pointer);
        if (TryIntersectPlayPlane(ray, out Vector3 point)) m_springObject.Transform.Position = point;
    }

    /// <summary>Where a ray meets the play plane z = 0 in front of its origin, if it does.</summary>
    public static bool TryIntersectPlayPlane(Ray ray, out Vector3 point)
    {
        point = default;
        float dz = ray.Direction.Z;
        if (MathF.Abs(dz) < 1e-6f) return false;
        float t = -ray.Origin.Z / dz;
        if (t < 0f) return false;
        point = ray.GetPoint(t);
        return true;
    }

    /// <summary>Ends the drag: clears the single-drag flag and lets the spring go (the body keeps the speed the spring gave it).</summary>
    public void Release()
    {
        sm_dragging = false;
        if (ReferenceEquals(sm_dragOwner, this)) sm_dragOwner = null;
        m_dragging = false;
        SpringJoint? spring = m_springJoint;
        if (spring is not null && !spring.IsDestroyed) spring.ConnectedBody = null;
    }

    protected override void OnDisable()
    {
        if (m_dragging) Release();
    }
}
