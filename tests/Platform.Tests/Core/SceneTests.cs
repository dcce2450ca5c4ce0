/*
 * Covers switching scenes and looking up objects by name, path or tag. A scene is a name
 * registered with a build callback. LoadScene only notes the request, and a later Step performs
 * the switch, so the tests check the state on both sides of that step.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_and_keeps_survivors()
    {
        var calls = new List<string>();
        GameObject? keeper = null, plain = null;
        Engine engine = EngineFixture.WithScene("A", _ =>
        {
            keeper = new GameObject("keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            plain = new GameObject("plain");
            var r = plain.AddComponent<Recorder>();
            r.Label = "plain";
            r.Calls = calls;
        });
        engine.Scenes.Register("B", _ => new GameObject("b-object"));
        Assert.True(engine.Scenes.LoadScene("B"));
        Assert.Equal("A", engine.Scenes.ActiveScene!.Name); // not before the end of the frame
        engine.Step(1, 0.0);
        Assert.Equal("B", engine.Scenes.ActiveScene!.Name);
        // The local still holds the reference. It equals null because the old scene's objects were
        // destroyed in the switch.
        Assert.True(plain == null);
        Assert.Contains("plain.OnDestroy", calls);
        Assert.True(keeper);
        Assert.True(keeper!.ActiveInHierarchy);
        // The very same object must be found, not a new one of that name.
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("b-object"));
    }

    [Fact]
    public void An_unknown_scene_is_an_error_naming_the_known_ones_and_the_scene_stays()
    {
        Engine engine = EngineFixture.WithScene("A", _ => new GameObject("a"));
        engine.Scenes.Register("B", _ => { });
        // The refusal comes at once as false plus a logged error. The following step shows that no
        // switch was left pending.
        Assert.False(engine.Scenes.LoadScene("Nowhere"));
        engine.Step(1);
        Assert.Equal("A", engine.Scenes.ActiveScene!.Name);
        Assert.True(Log.Contains(LogLevel.Error, "Scene 'Nowhere' does not exist. Known scenes: A, B"));
        // The immediate variant has no later frame to wait for and reports the same mistake by
        // throwing.
        Assert.Throws<SceneBuildException>(() => engine.Scenes.LoadSceneNow("Nowhere"));
    }

    [Fact]
    public void Find_walks_children_and_paths_and_skips_inactive_objects()
    {
        EngineFixture.WithScene("A", _ =>
        {
            var a = new GameObject("a");
            var b = new GameObject("b", a.Transform);
            new GameObject("c", b.Transform);
            // Inactive from the start, so Find must return null although the name matches.
            new GameObject("hidden").SetActive(false);
            a.Tag = "Player";
        });
        Assert.Equal("c", GameObject.Find("c")!.Name);
        // A name with slashes is followed from parent to child, while the plain name above finds c
        // two levels down.
        Assert.Equal("c", GameObject.Find("a/b/c")!.Name);
        Assert.Null(GameObject.Find("hidden"));
        Assert.Equal("a", GameObject.FindWithTag("Player")!.Name);
    }
}
