using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Input;

/// <summary>
/// Pointer callbacks for scene objects: each frame, after the UI has had the pointer, a ray from
/// <see cref="Camera.Main"/> through the mouse finds the collider under it (<see cref="Physics.Physics.Raycast"/>),
/// and its object's components get <see cref="IPointerDownHandler"/>, <see cref="IPointerOverHandler"/>,
/// <see cref="IPointerDragHandler"/> and <see cref="IPointerUpHandler"/> calls. A press that began on
/// the UI never reaches the scene, and the pointer over UI is over no scene object; the release
/// always reaches the object that got the press. A frame whose pointer state has not changed (the
/// same ray from the same camera, the button neither pressed, held nor released, the UI under the
/// pointer the same) keeps the last pick instead of casting again: a body that moves under a
/// resting pointer is seen once the pointer or the camera moves, or a button goes down.
/// </summary>
public sealed class ScenePointerModule : EngineModule
{
    /// <summary>How far the pointer ray reaches, in world units.</summary>
    public const float RayLength = 1000f;

    private GameObject? _pressed;
    private bool _picked;
    private bool _lastOverUI;
    private Camera? _lastCamera;
    private Vector3 _lastCameraPosition;
    private Quaternion _lastCameraRotation;
    private float _lastFov;
    private Vector2 _lastPosition;
    private int _lastWidth, _lastHeight;
    private InputModule? _input;
    private UIModule? _ui;
    private int _inputStamp, _uiStamp;

    /// <summary>Picks done (ray casts from the pointer) since the engine started.</summary>
    internal long PickCount { get; private set; }

    /// <summary>Right after the UI (order 2000), still before components' Update.</summary>
    public override int Order => 2010;

    /// <summary>The object under the pointer this frame, or null (over UI, no camera, nothing hit).</summary>
    public GameObject? Over { get; private set; }

    /// <summary>The object the held pointer went down on, or null.</summary>
    public GameObject? Pressed => _pressed;

    protected internal override void PreUpdate()
    {
        InputState? input = Sibling(ref _input, ref _inputStamp)?.State;
        if (input is null) return;
        UIModule? ui = Sibling(ref _ui, ref _uiStamp);
        Vector2 pos = input.MousePosition;
        bool down = input.GetMouseButtonDown(0);
        bool held = input.GetMouseButton(0);
        bool up = input.GetMouseButtonUp(0);

        bool overUI = ui is not null ? ui.MouseOverUI : EventSystem.IsPointerOverGameObject(EventSystem.MousePointerId);
        GameObject? over;
        if (overUI)
        {
            over = null;
            _picked = false;
        }
        else if (!down && !held && !up && _picked && overUI == _lastOverUI && SameView(pos) && (Over is null || !Over.IsDestroyed))
        {
            over = Over;
        }
        else
        {
            over = PickObject(pos);
            PickCount++;
        }
        _lastOverUI = overUI;
        Over = over;

        if (down && over is not null && !(ui?.PressStartedOnUI(EventSystem.MousePointerId) ?? false))
        {
            _pressed = over;
            Dispatch(over, 0);
        }
        if (over is not null) Dispatch(over, 1);
        if (held && !down && _pressed is not null) Dispatch(_pressed, 2);
        if (up && _pressed is not null)
        {
            GameObject p = _pressed;
            _pressed = null;
            Dispatch(p, 3);
        }
        if (_pressed is not null && _pressed.IsDestroyed) _pressed = null;
    }

    /// <summary>True when the pointer ray would be the one of the last pick.</summary>
    private bool SameView(Vector2 pos)
    {
        Camera? cam = Camera.Main;
        if (!ReferenceEquals(cam, _lastCamera) || pos != _lastPosition) return false;
        if (Engine.ScreenWidth != _lastWidth || Engine.ScreenHeight != _lastHeight) return false;
        if (cam is null) return true;
        // A camera easing onto its target creeps by fractions of a micrometre for many frames; the ray
        // counts as moved once the camera is a tenth of a millimetre (far below a pixel) from the pick.
        Transform t = cam.Transform;
        return Vector3.DistanceSquared(t.Position, _lastCameraPosition) < 1e-8f
            && Vector4.DistanceSquared(ToVector4(t.Rotation), ToVector4(_lastCameraRotation)) < 1e-12f
            && cam.FieldOfView == _lastFov;
    }

    private static Vector4 ToVector4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private GameObject? PickObject(Vector2 pos)
    {
        Camera? cam = Camera.Main;
        _picked = true;
        _lastCamera = cam;
        _lastPosition = pos;
        _lastWidth = Engine.ScreenWidth;
        _lastHeight = Engine.ScreenHeight;
        if (cam is null) return null;
        _lastCameraPosition = cam.Transform.Position;
        _lastCameraRotation = cam.Transform.Rotation;
        _lastFov = cam.FieldOfView;
        Ray ray = cam.ScreenPointToRay(pos);
        if (!Physics.Physics.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, RayLength)) return null;
        return hit.Collider is null || hit.Collider.IsDestroyed ? null : hit.Collider.GameObject;
    }

    private static void Dispatch(GameObject go, int kind)
    {
        if (go.IsDestroyed) return;
        int n = go.ComponentCount;
        for (int i = 1; i < n && i < go.ComponentCount; i++)
        {
            Component c = go.GetComponentAt(i);
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case 0: (c as IPointerDownHandler)?.OnPointerDown(); break;
                    case 1: (c as IPointerOverHandler)?.OnPointerOver(); break;
                    case 2: (c as IPointerDragHandler)?.OnPointerDrag(); break;
                    default: (c as IPointerUpHandler)?.OnPointerUp(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    protected internal override void BeforeSceneUnload(Scene scene)
    {
        _pressed = null;
        Over = null;
        _picked = false;
        _lastCamera = null;
    }
}
