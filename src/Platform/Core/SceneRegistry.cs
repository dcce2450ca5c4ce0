namespace Bonkfall.Platform.Core;

/// <summary>
/// Scene builders by name, the running scene, loading at the end of the frame, objects that survive
/// loads, and searches over the loaded objects.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> _persistent = new();
    private readonly Engine _engine;
    private string? _pendingLoad;

    internal SceneRegistry(Engine engine) => _engine = engine;

    /// <summary>The running scene (null before the first load).</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene a new root object joins: the running scene, or the one being built.</summary>
    internal Scene? SceneForNewObjects => ActiveScene;

    /// <summary>The name of the scene requested for loading at the end of this frame, if any.</summary>
    public string? PendingLoad => _pendingLoad;

    /// <summary>Raised after a scene is built and its objects awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsKnown(string name) => _builders.ContainsKey(name);

    /// <summary>The registered scene names, sorted.</summary>
    public IReadOnlyList<string> KnownNames
    {
        get
        {
            var names = new List<string>(_builders.Keys);
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    /// <summary>
    /// Asks for a scene to be loaded at the end of the frame. An unknown name is logged as an error
    /// with the known names and the running scene stays; the return value says which happened.
    /// </summary>
    public bool LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist. Known scenes: {string.Join(", ", KnownNames)}");
            return false;
        }
        _pendingLoad = name;
        return true;
    }

    /// <summary>Loads a scene now (used by hosts before the first frame and by tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out Action<Scene>? builder))
            throw new SceneBuildException($"Scene '{name}' does not exist. Known scenes: {string.Join(", ", KnownNames)}");
        _pendingLoad = null;
        Unload();
        var scene = new Scene(name) { IsLoaded = true };
        ActiveScene = scene;
        AdoptSurvivors(scene);
        for (int i = 0; i < _engine.Modules.Count; i++) _engine.Modules[i].BeforeSceneBuild(scene);
        _engine.Lifecycle.BeginDeferral();
        try
        {
            builder(scene);
        }
        finally
        {
            _engine.Lifecycle.EndDeferral();
        }
        for (int i = 0; i < _engine.Modules.Count; i++) _engine.Modules[i].AfterSceneLoad(scene);
        SceneLoaded?.Invoke(scene);
    }

    internal void ProcessPendingLoad()
    {
        if (_pendingLoad is null) return;
        string name = _pendingLoad;
        try
        {
            LoadSceneNow(name);
        }
        catch (SceneBuildException e)
        {
            Log.Error($"Scene '{name}' failed to build: {e.Message}");
        }
    }

    private void Unload()
    {
        Scene? old = ActiveScene;
        if (old is null) return;
        for (int i = 0; i < _engine.Modules.Count; i++) _engine.Modules[i].BeforeSceneUnload(old);
        var roots = old.RootList;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            GameObject go = roots[i];
            if (go.Persistent)
            {
                if (!_persistent.Contains(go)) _persistent.Add(go);
                continue;
            }
            _engine.Destroyer.DestroyNow(go);
        }
        old.IsLoaded = false;
        _engine.Destroyer.ForgetDestroyed();
        // Survivors move on to the next scene.
        var survivors = new List<GameObject>();
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Persistent && !roots[i].IsDestroyed) survivors.Add(roots[i]);
        }
        roots.Clear();
        _pendingSurvivors = survivors;
        ActiveScene = null;
    }

    private List<GameObject>? _pendingSurvivors;

    internal void AdoptSurvivors(Scene scene)
    {
        if (_pendingSurvivors is null) return;
        for (int i = 0; i < _pendingSurvivors.Count; i++)
        {
            GameObject go = _pendingSurvivors[i];
            if (go.IsDestroyed) continue;
            go.RootScene = scene;
            scene.AddRoot(go);
        }
        _pendingSurvivors = null;
    }

    internal GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        string first = slash >= 0 ? name[..slash] : name;
        Scene? s = ActiveScene;
        if (s is null) return null;
        var roots = s.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject? found = FindIn(roots[i], first);
            if (found is not null)
            {
                if (slash < 0) return found;
                Transform? t = found.Transform.Find(name[(slash + 1)..]);
                if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyPending) return null;
        if (go.Name == name) return go;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? f = FindIn(children[i].GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        Scene? s = ActiveScene;
        if (s is null) return null;
        var roots = s.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject? f = FindTagIn(roots[i], tag);
            if (f is not null) return f;
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.CompareTag(tag)) return go;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? f = FindTagIn(children[i].GameObject, tag);
            if (f is not null) return f;
        }
        return null;
    }

    internal void FindAllByTag(string tag, List<GameObject> results)
    {
        Scene? s = ActiveScene;
        if (s is null) return;
        var roots = s.RootList;
        for (int i = 0; i < roots.Count; i++) CollectTag(roots[i], tag, results);
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.CompareTag(tag)) results.Add(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectTag(children[i].GameObject, tag, results);
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        Scene? s = ActiveScene;
        if (s is null) return null;
        var roots = s.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveInHierarchy) continue;
            T? c = roots[i].GetComponentInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void FindObjectsOfType<T>(List<T> results) where T : class
    {
        Scene? s = ActiveScene;
        if (s is null) return;
        var roots = s.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy) roots[i].GetComponentsInChildren(results);
        }
    }
}
