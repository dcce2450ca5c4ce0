/*
 * Checks the lifetime of engine objects: when Destroy takes effect, and what Instantiate copies,
 * redirects or resets. Most tests build a small tree with a Holder, whose fields cover the kinds
 * of reference and value a clone must handle, then compare the clone with its source. Templates
 * from CreateTemplate belong to no scene and do not run Awake, while their clones join the active
 * scene and do. EngineFixture supplies the engine and scene that must exist before objects are
 * made or cloned.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class DestroyAndCloneTests
{
    /// <summary>
    /// Each field stands for one rule of cloning: references to objects and components, alone, in
    /// an array and in a list, then an array of values, a string, and fields marked RuntimeState,
    /// which are not copied.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Target;
        public Holder? Peer;
        public Transform[] Parts = Array.Empty<Transform>();
        public List<Holder> Friends = new();
        public int[] Numbers = Array.Empty<int>();
        public string Shared = "";
        [RuntimeState] public object? Handle;
        /// <summary>
        /// The initial value is not 0, so a clone that was merely zeroed can be told from one that
        /// got the field's initializer.
        /// </summary>
        [RuntimeState] public int Slot = -1;
        /// <summary>
        /// Not marked RuntimeState, so a clone starts from its source's count and adds its own
        /// Awake to it.
        /// </summary>
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_whole_tree()
    {
        GameObject? root = null, child = null;
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            root = new GameObject("root");
            child = new GameObject("child", root.Transform);
        });
        EngineObject.Destroy(root);
        // Destroy has only marked the tree, so the object still converts to true until the frame
        // ends.
        Assert.True(root);
        Assert.Null(GameObject.Find("child")); // searches skip what is about to go
        engine.Step(1, 0.0);
        // The variable still holds a reference; comparing an engine object with null reports true
        // once it has been destroyed. The zero-length step above shows that the end of a frame is
        // enough and no time needs to pass.
        Assert.True(root == null);
        Assert.True(child == null);
        Assert.Null(GameObject.Find("child"));
        Assert.Empty(engine.Scenes.ActiveScene!.RootObjects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_game_time()
    {
        GameObject? go = null;
        Engine engine = EngineFixture.WithScene("S", _ => go = new GameObject("x"));
        EngineObject.Destroy(go, 0.5f);
        engine.Step(29); // 0.483 s
        Assert.True(go);
        // 31 frames are 0.517 s, past the delay. Frame 30 would land on 0.5 s itself, where
        // rounding could decide.
        engine.Step(2);
        Assert.True(go == null);
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_tree_and_keeps_outside_ones()
    {
        GameObject outside = null!;
        Engine engine = EngineFixture.WithScene("S", _ => outside = new GameObject("outside"));
        GameObject template = GameObject.CreateTemplate("T");
        var arm = new GameObject("arm", template.Transform);
        var leg = new GameObject("leg", template.Transform);
        var rootHolder = template.AddComponent<Holder>();
        var armHolder = arm.AddComponent<Holder>();
        rootHolder.Target = arm;
        rootHolder.Peer = armHolder;
        rootHolder.Parts = new[] { arm.Transform, leg.Transform };
        rootHolder.Friends.Add(armHolder);
        rootHolder.Numbers = new[] { 1, 2 };
        rootHolder.Shared = "kept";
        rootHolder.Handle = new object();
        rootHolder.Slot = 7;
        // This target lies outside the template's tree, so the clone must keep pointing at the
        // same object, while references to the arm and the leg must move to the clone's own.
        armHolder.Target = outside;
        Assert.Equal(0, rootHolder.Awakes); // templates stay inert

        GameObject clone = EngineObject.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        var h = clone.GetComponent<Holder>()!;
        var cloneArm = clone.Transform.Find("arm")!.GameObject;
        Assert.Same(cloneArm, h.Target);
        Assert.Same(cloneArm.GetComponent<Holder>(), h.Peer);
        Assert.Same(cloneArm.Transform, h.Parts[0]);
        Assert.Same(clone.Transform.Find("leg"), h.Parts[1]);
        Assert.Same(cloneArm.GetComponent<Holder>(), h.Friends[0]);
        // The list and the array must be new containers too; if they were shared, a change made
        // through the clone would alter the template.
        Assert.NotSame(rootHolder.Friends, h.Friends);
        Assert.NotSame(rootHolder.Numbers, h.Numbers);
        Assert.Equal(new[] { 1, 2 }, h.Numbers);
        Assert.Equal("kept", h.Shared);
        Assert.Null(h.Handle);
        Assert.Equal(-1, h.Slot); // run-time state starts as a new component's does, not at zero
        Assert.Same(outside, cloneArm.GetComponent<Holder>()!.Target);
        Assert.Equal(1, h.Awakes);
        Assert.Equal(new Vector3(3, 4, 0), clone.Transform.Position);
        Assert.Same(engine.Scenes.ActiveScene, clone.Scene);
        Assert.Null(template.Scene);
        Assert.Equal(0, rootHolder.Awakes);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_matching_component_of_the_clone()
    {
        EngineFixture.WithScene("S", _ => { });
        GameObject template = GameObject.CreateTemplate("T");
        var holder = template.AddComponent<Holder>();
        // Given a component, Instantiate clones the whole object it sits on and returns the copy's
        // component of that type.
        Holder copy = EngineObject.Instantiate(holder);
        Assert.NotSame(holder, copy);
        Assert.NotSame(template, copy.GameObject);
        Assert.True(copy.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_live_object_clones_too_and_the_copy_is_independent()
    {
        GameObject? live = null;
        EngineFixture.WithScene("S", _ => live = new GameObject("live"));
        // The object is live, so Awake runs as the component is added and the count is 1 before
        // cloning.
        var h = live!.AddComponent<Holder>();
        h.Numbers = new[] { 5 };
        GameObject copy = EngineObject.Instantiate(live);
        // Writing into the clone's array must leave the source's 5 in place, which proves that the
        // elements are not shared.
        copy.GetComponent<Holder>()!.Numbers[0] = 9;
        Assert.Equal(5, h.Numbers[0]);
        Assert.Equal(2, copy.GetComponent<Holder>()!.Awakes); // the copied count plus its own Awake
    }

    [Fact]
    public void Every_component_of_a_clone_has_an_id_of_its_own()
    {
        GameObject? template = null;
        EngineFixture.WithScene("S", _ =>
        {
            template = new GameObject("template");
            template.AddComponent<Holder>();
            new GameObject("child", template.Transform).AddComponent<Holder>();
        });
        GameObject a = EngineObject.Instantiate(template!), b = EngineObject.Instantiate(template!);
        var ids = new HashSet<int>();
        foreach (GameObject root in new[] { template!, a, b })
        {
            // Add returns false for an id already in the set, so one shared id within a tree or
            // between the three trees fails the test.
            foreach (Component c in root.GetComponentsInChildren<Component>()) Assert.True(ids.Add(c.InstanceId), $"{c.GetType().Name} on {c.Name} shares id {c.InstanceId}");
        }
        Assert.True(a.GetComponent<Holder>()!.InstanceId > template!.GetComponent<Holder>()!.InstanceId, "ids follow creation order");
    }

    /// <summary>
    /// Clones another template from its own Awake, so that one Instantiate runs inside another.
    /// Made is run-time state and is not copied when a Spawner is cloned.
    /// </summary>
    private sealed class Spawner : Component
    {
        public GameObject? Template;
        [RuntimeState] public GameObject? Made;

        protected override void Awake()
        {
            if (Template is not null) Made = Instantiate(Template);
        }
    }

    [Fact]
    public void A_clone_made_from_an_Awake_during_another_clone_keeps_each_tree_to_itself()
    {
        EngineFixture.WithScene("S", _ => { });
        GameObject inner = GameObject.CreateTemplate("Inner");
        var innerPart = new GameObject("part", inner.Transform);
        // Both templates have a child named "part" and a Holder aimed at it, so a reference
        // redirected into the wrong tree would be caught.
        inner.AddComponent<Holder>().Target = innerPart;
        GameObject outer = GameObject.CreateTemplate("Outer");
        var outerPart = new GameObject("part", outer.Transform);
        outer.AddComponent<Holder>().Target = outerPart;
        outer.AddComponent<Spawner>().Template = inner;

        // Repeated so that anything one nested clone left behind would show up in the next round.
        for (int round = 0; round < 3; round++)
        {
            GameObject a = EngineObject.Instantiate(outer);
            // The inner clone is there as soon as the outer Instantiate returns, because the
            // Spawner's Awake ran during that call.
            GameObject b = a.GetComponent<Spawner>()!.Made!;
            Assert.NotNull(b);
            Assert.Same(a.Transform.Find("part")!.GameObject, a.GetComponent<Holder>()!.Target);
            Assert.Same(b.Transform.Find("part")!.GameObject, b.GetComponent<Holder>()!.Target);
            Assert.NotSame(a, b);
        }
    }
}
