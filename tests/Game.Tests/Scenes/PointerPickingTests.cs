using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>
/// The pointer picks through the physics broad phase: in rooms with the ragdoll, props and running
/// motors it must pick what a cast against every collider picks (the body nearest the camera, the UI
/// before any body), before and during a throw, and a resting pointer must not pick again.
/// </summary>
public class PointerPickingTests
{
    private static GameFixture Load(string scene) => scene == PropsTestScene.NAME
        ? new GameFixture(PropsTestScene.Register, scene)
        : new GameFixture(ZemloLevelScenes.Register, scene);

    private static void Play(Engine engine, string script)
    {
        long now = engine.Clock.FrameCount;
        var shifted = new List<ScriptedInputEvent>();
        foreach (ScriptedInputEvent e in InputScript.Parse(script)) shifted.Add(e with { Frame = e.Frame + now });
        engine.GetModule<InputModule>()!.SetScript(shifted);
    }

    /// <summary>Casts through a grid of window points both ways; returns how many hit a ragdoll part and how many a hinged (motor or crank) body.</summary>
    private static (int parts, int hinged) CompareGrid(Engine engine)
    {
        PhysicsModule physics = engine.GetModule<PhysicsModule>()!;
        Camera cam = Camera.Main!;
        int parts = 0, hinged = 0;
        for (int gx = 0; gx < 64; gx++)
        {
            for (int gy = 0; gy < 36; gy++)
            {
                var p = new Vector2(10f + gx * 20f, 10f + gy * 20f);
                Ray ray = cam.ScreenPointToRay(p);
                bool a = Physics.Raycast(ray.Origin, ray.Direction, out RaycastHit fast, ScenePointerModule.RayLength);
                bool b = physics.RaycastEveryCollider(ray.Origin, ray.Direction, out RaycastHit full, ScenePointerModule.RayLength, true);
                Assert.True(a == b, $"at {p}: broad phase {(a ? fast.Collider.Name : "nothing")}, every collider {(b ? full.Collider.Name : "nothing")}");
                if (!a) continue;
                Assert.True(ReferenceEquals(fast.Collider, full.Collider), $"at {p}: broad phase {fast.Collider.Name}, every collider {full.Collider.Name}");
                Assert.Equal(full.Distance, fast.Distance, 4);
                if (fast.Collider.CompareTag("Player")) parts++;
                if (fast.Collider.GetComponentInParent<HingeJoint>() is not null) hinged++;
            }
        }
        return (parts, hinged);
    }

    [Theory]
    [InlineData(PropsTestScene.NAME)]
    [InlineData(ZemloLevelScenes.SCENE_PREFIX + "1")]
    [InlineData(ZemloLevelScenes.SCENE_PREFIX + "3")]
    public void The_pointer_picks_what_a_cast_against_every_collider_picks_at_rest_and_in_a_throw(string scene)
    {
        using GameFixture game = Load(scene);
        game.Step(30);
        (int parts, int hinged) = CompareGrid(game.Engine);
        Assert.True(parts > 0, "some points fall on the hanging ragdoll");
        Assert.True(hinged > 0, "some points fall on hinged, motor-driven bodies");

        bfGameController controller = bfGameController.sm_instance!;
        controller.RemoveStartJoint();
        var bodies = new List<Rigidbody>();
        controller.m_ragdoll!.GetComponentsInChildren(bodies);
        foreach (Rigidbody rb in bodies) rb.Velocity = new Vector3(6f, 8f, 0f);
        for (int i = 0; i < 4; i++)
        {
            game.Step(12);
            CompareGrid(game.Engine);
        }
    }

    [Fact]
    public void The_front_body_and_the_UI_come_first_and_a_resting_pointer_picks_once()
    {
        using GameFixture game = Load(PropsTestScene.NAME);
        Engine engine = game.Engine;
        game.Step(30);
        ScenePointerModule pointer = engine.GetModule<ScenePointerModule>()!;
        PhysicsModule physics = engine.GetModule<PhysicsModule>()!;
        Camera cam = Camera.Main!;
        GameObject head = bfGameController.sm_instance!.m_ragdoll!.Transform.Find("Sphere - Head")!.GameObject;

        // The head hangs in front of the room's back wall: the pointer over it names the head.
        Vector3 s = cam.WorldToScreenPoint(head.Transform.Position);
        Ray ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        Assert.True(physics.RaycastEveryCollider(ray.Origin, ray.Direction, out RaycastHit behind, 1000f, true));
        Play(engine, $"1 move {s.X:0} {engine.ScreenHeight - s.Y:0}\n");
        game.Step(2);
        Assert.Same(head, pointer.Over);
        Assert.Same(head, behind.Collider.GameObject);

        // A resting pointer keeps its pick without casting again, though the motors turn and the head swings.
        long picks = pointer.PickCount;
        game.Step(20);
        Assert.Equal(picks, pointer.PickCount);

        // A button drawn over scenery: over the UI no body is picked, and a press there grabs nothing.
        Button? covering = null;
        Vector2 at = default;
        foreach (Button button in FindAll<Button>(engine))
        {
            RectTransform rect = button.GetComponent<RectTransform>()!;
            Vector3 c = rect.Transform.Position;
            Ray r = cam.ScreenPointToRay(new Vector2(c.X, c.Y));
            if (!physics.RaycastEveryCollider(r.Origin, r.Direction, out _, 1000f, true)) continue;
            covering = button;
            at = new Vector2(c.X, c.Y);
            break;
        }
        Assert.NotNull(covering);
        int pulls = bfGameController.sm_instance!.GetPulls();
        Play(engine, $"1 move {at.X:0} {engine.ScreenHeight - at.Y:0}\n2 press {at.X:0} {engine.ScreenHeight - at.Y:0}\n4 move {at.X + 60:0} {engine.ScreenHeight - at.Y:0}\n6 release\n");
        game.Step(1);
        Assert.Null(pointer.Over);
        game.Step(3);
        Assert.Null(pointer.Pressed);
        game.Step(3);
        Assert.Equal(pulls, bfGameController.sm_instance!.GetPulls());
    }

    private static List<T> FindAll<T>(Engine engine) where T : Component
    {
        var found = new List<T>();
        foreach (GameObject root in engine.Scenes.ActiveScene!.RootObjects) root.GetComponentsInChildren(found);
        return found;
    }
}
