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
/// always reaches the object that got the press.
/// </summary>
public sealed class ScenePointerModule : EngineModule
{
    /// <summary>How far the pointer ray reaches, in world units.</summary>
    public const float RayLength = 1000f;

    private GameObject? _pressed;

    /// <summary>Right after the UI (order 2000), still before components' Update.</summary>
    public override int Order => 2010;

    /// <summary>The object under the pointer this frame, or null (over UI, no camera, nothing hit).</summary>
    public GameObject? Over { get; private set; }

    /// <summary>The object the held pointer went down on, or null.</summary>
    public GameObject? Pressed => _pressed;

    protected internal override void PreUpdate()
    {
        InputState? input = Engine.GetModule<InputModule>()?.State;
        if (input is null) return;
        UIModule? ui = Engine.GetModule<UIModule>();
        Vector2 pos = input.MousePosition;
        bool down = input.GetMouseButtonDown(0);
        bool held = input.GetMouseButton(0);
        bool up = input.GetMouseButtonUp(0);

        bool overUI = EventSystem.IsPointerOverGameObject(EventSystem.MousePointerId);
        GameObject? over = overUI ? null : PickObject(pos);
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

    private static GameObject? PickObject(Vector2 pos)
    {
        Camera? cam = Camera.Main;
        if (cam is null) return null;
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
    }
}
