using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// A perspective camera at its transform, looking along its forward axis (+z unrotated) with y up
/// and x to the right on screen. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_cameras = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Cameras with a higher depth draw later.</summary>
    public float Depth { get; set; }

    // The engine that was running when the camera was enabled: a process may hold several engines
    // (tests, tools), and a camera left over from one must not become another's main camera.
    [RuntimeState] private Engine? _engine;

    /// <summary>The running engine's enabled camera tagged "MainCamera", else its first enabled one, or null.</summary>
    public static Camera? Main
    {
        get
        {
            // Asked for many times a frame; the answer only changes when a camera comes or goes, a
            // tag changes or another engine runs.
            Engine? current = Engine.CurrentOrNull;
            long engine = current?.Serial ?? 0;
            int tags = GameObject.TagsVersion;
            if (s_mainKnown && s_mainEngine == engine && s_mainCameras == s_camerasVersion && s_mainTags == tags
                && (s_main is null || !s_main.IsDestroyed)) return s_main;
            s_main = FindMain(current);
            s_mainEngine = engine;
            s_mainCameras = s_camerasVersion;
            s_mainTags = tags;
            s_mainKnown = true;
            return s_main;
        }
    }

    private static Camera? s_main;
    private static long s_mainEngine;
    private static int s_mainCameras, s_mainTags, s_camerasVersion;
    private static bool s_mainKnown;

    private static Camera? FindMain(Engine? current)
    {
        Camera? first = null;
        for (int i = 0; i < s_cameras.Count; i++)
        {
            Camera c = s_cameras[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled || !ReferenceEquals(c._engine, current)) continue;
            if (c.CompareTag("MainCamera")) return c;
            first ??= c;
        }
        return first;
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => s_cameras;

    protected override void OnEnable()
    {
        _engine = Engine.CurrentOrNull;
        if (!s_cameras.Contains(this)) s_cameras.Add(this);
        s_camerasVersion++;
    }

    protected override void OnDisable()
    {
        s_cameras.Remove(this);
        s_camerasVersion++;
        // The cached main camera must not keep a camera (and its scene) alive once it is gone.
        if (ReferenceEquals(s_main, this)) s_main = null;
    }

    private static float Width => Math.Max(1, Engine.Current.ScreenWidth);

    private static float Height => Math.Max(1, Engine.Current.ScreenHeight);

    public float Aspect => Width / Height;

    /// <summary>World to view: x right, y up, z forward (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            // Asked for by the pointer, the HUD and the draw each frame, mostly of a camera at rest:
            // the inverse is worked out again only when the camera moved.
            Vector3 p = Transform.Position;
            Quaternion q = Transform.Rotation;
            if (!_viewValid || p != _viewPosition || q != _viewRotation)
            {
                Matrix4x4 world = Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p);
                Matrix4x4.Invert(world, out _view);
                _viewPosition = p;
                _viewRotation = q;
                _viewValid = true;
            }
            return _view;
        }
    }

    [RuntimeState] private Matrix4x4 _view;
    [RuntimeState] private Vector3 _viewPosition;
    [RuntimeState] private Quaternion _viewRotation;
    [RuntimeState] private bool _viewValid;
    [RuntimeState] private float _focalFov;
    [RuntimeState] private bool _focalValid;
    [RuntimeState] private float _focal;

    /// <summary>1 / tan(half the vertical field of view): the projection's scale.</summary>
    private float Focal
    {
        get
        {
            float fov = FieldOfView;
            if (!_focalValid || fov != _focalFov)
            {
                _focal = 1f / MathF.Tan(fov * MathUtil.Deg2Rad * 0.5f);
                _focalFov = fov;
                _focalValid = true;
            }
            return _focal;
        }
    }

    /// <summary>
    /// View to clip space for a view space with z forward: clip x right, y up, depth 0 at the near
    /// plane and 1 at the far plane after the divide.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = Focal;
            float n = NearClip, fa = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, fa / (fa - n), 1,
                0, 0, -n * fa / (fa - n), 0);
        }
    }

    /// <summary>The pixel (origin bottom left) and the depth along the view axis of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world, ViewMatrix);
        if (MathF.Abs(v.Z) < 1e-6f) v.Z = 1e-6f;
        float f = Focal;
        float ndcX = v.X * f / Aspect / v.Z;
        float ndcY = v.Y * f / v.Z;
        return new Vector3((ndcX + 1f) * 0.5f * Width, (ndcY + 1f) * 0.5f * Height, v.Z);
    }

    /// <summary>The world point at a pixel (origin bottom left) and a distance along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float f = Focal;
        float ndcX = screen.X / Width * 2f - 1f;
        float ndcY = screen.Y / Height * 2f - 1f;
        float z = screen.Z;
        var view = new Vector3(ndcX * Aspect / f * z, ndcY / f * z, z);
        Matrix4x4 world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        return Vector3.Transform(view, world);
    }

    /// <summary>A ray from the camera through a pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 origin = Transform.Position;
        Vector3 through = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        return new Ray(origin, Vector3.Normalize(through - origin));
    }
}
