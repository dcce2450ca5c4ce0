using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>
/// The "Props Test" room loaded headless with every engine module, and helpers to drive the pointer
/// in window pixels (from the top left, as input scripts give them) at world points of the scene.
/// </summary>
internal sealed class PropsSceneFixture : IDisposable
{
    private readonly GameFixture _game;

    public PropsSceneFixture(int width = 1280, int height = 720)
    {
        _game = new GameFixture(PropsTestScene.Register, PropsTestScene.NAME, width, height);
    }

    public Engine Engine => _game.Engine;

    public InputModule Input => Engine.GetModule<InputModule>()!;

    /// <summary>Plays script lines whose frame numbers count from the next frame (1 = the next frame).</summary>
    public void Play(string script)
    {
        long now = Engine.Clock.FrameCount;
        IReadOnlyList<ScriptedInputEvent> events = InputScript.Parse(script);
        var shifted = new List<ScriptedInputEvent>(events.Count);
        foreach (ScriptedInputEvent e in events) shifted.Add(e with { Frame = e.Frame + now });
        Input.SetScript(shifted);
    }

    public bfGameController Controller => bfGameController.sm_instance!;

    public GameObject Ragdoll => Controller.m_ragdoll!;

    public GameObject Part(string name) => Ragdoll.Transform.Find(name)!.GameObject;

    public HingeJoint StartJoint => Controller.m_startPoint!.GetComponent<HingeJoint>()!;

    public SpringJoint Spring => GameObject.Find(Bonkfall.Game.Ragdoll.Dragable.SPRING_OBJECT_NAME)!.GetComponent<SpringJoint>()!;

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>Where a world point is on the window, in pixels from the top left.</summary>
    public Vector2 ToWindow(Vector3 world)
    {
        Vector3 s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, Engine.ScreenHeight - s.Y);
    }

    /// <summary>Lets the ragdoll go and moves it whole, at rest, so that <paramref name="part"/> stands at <paramref name="at"/>.</summary>
    public void MoveRagdoll(GameObject part, Vector3 at, Vector3 velocity = default)
    {
        StartJoint.ConnectedBody = null;
        Vector3 offset = at - part.Transform.Position;
        offset.Z = 0f;
        Transform root = Ragdoll.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Rigidbody? body = root.GetChild(i).GameObject.GetComponent<Rigidbody>();
            if (body is null) continue;
            body.Position += offset;
            body.Velocity = velocity;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>A stone crate of the given size dropped at a point (it sets off bombs).</summary>
    public static GameObject Crate(Vector3 at, float size = 0.4f, Vector3 velocity = default)
    {
        var crate = new GameObject("Crate");
        crate.Transform.Position = at;
        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.Mass = 1f;
        crate.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1f);
        crate.AddComponent<Bonkfall.Game.Ragdoll.bfMaterial>().m_material = Bonkfall.Game.Ragdoll.bfMaterial.MaterialType.Stone;
        body.Velocity = velocity;
        return crate;
    }

    /// <summary>A hidden text on a canvas of its own, standing in for one of the HUD's lines.</summary>
    public static Bonkfall.Platform.UI.Text HiddenText(string name)
    {
        var canvas = new GameObject("Canvas - " + name);
        canvas.AddComponent<Bonkfall.Platform.UI.RectTransform>();
        canvas.AddComponent<Bonkfall.Platform.UI.Canvas>();
        Bonkfall.Platform.UI.RectTransform rt = Bonkfall.Platform.UI.RectTransform.Create(name, canvas.Transform);
        Bonkfall.Platform.UI.Text text = rt.GameObject.AddComponent<Bonkfall.Platform.UI.Text>();
        rt.GameObject.SetActive(false);
        return text;
    }

    public static string Px(Vector2 p) => FormattableString.Invariant($"{p.X:0.##} {p.Y:0.##}");

    public void Dispose() => _game.Dispose();
}
