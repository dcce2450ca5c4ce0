namespace Bonkfall.Platform.Core;

/// <summary>
/// A scene object: a name, a tag, an active flag, a <see cref="Core.Transform"/> and components.
/// A new object goes into the active scene, or under <c>parent</c> when one is given; an object
/// made with <see cref="CreateTemplate"/> lives outside every scene and stays inert until cloned.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    internal Scene? RootScene;
    internal bool Persistent;
    internal bool Awakened;

    /// <summary>Creates an object in the active scene (or outside any scene when none is loaded).</summary>
    public GameObject(string name = "GameObject") : this(name, null, Engine.CurrentOrNull?.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object as a child of <paramref name="parent"/> (world pose at the parent's origin).</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, parent is null ? Engine.CurrentOrNull?.Scenes.SceneForNewObjects : null)
    {
    }

    private GameObject(string name, Transform? parent, Scene? scene)
    {
        _name = name;
        Transform = new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        if (parent is not null)
        {
            Transform.SetParentRaw(parent);
        }
        else if (scene is not null)
        {
            RootScene = scene;
            scene.AddRoot(this);
        }
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>Creates the root of a template: an object tree kept outside every scene.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public override string Name { get => _name; set => _name = value; }

    /// <summary>A free text tag ("Untagged" by default).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (ReferenceEquals(_tag, value)) return;
            _tag = value;
            TagsVersion++;
        }
    }

    private string _tag = "Untagged";

    /// <summary>Moves whenever an object's tag is set to another value (what looks objects up by tag keeps its answer until then).</summary>
    internal static int TagsVersion { get; private set; }

    /// <summary>A layer number, kept for the game's own use.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active and the tree is in a loaded scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene the tree belongs to, or null for a template.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    /// <summary>True for a tree marked to survive scene loads.</summary>
    public bool IsPersistent => Transform.Root.GameObject.Persistent;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal List<Component> ComponentList => _components;

    /// <summary>Number of components, the transform included.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>The component at <paramref name="index"/> (0 is the transform).</summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Sets the active flag; enabling or disabling components below as their state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        ChangeCounters.Ui++;
        RefreshActiveInHierarchy();
    }

    internal void MarkPersistent()
    {
        Persistent = true;
    }

    private bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || IsDestroyed) return false;
        Transform? p = Transform.Parent;
        if (p is not null) return p.GameObject._activeInHierarchy;
        return RootScene is not null && RootScene.IsLoaded;
    }

    /// <summary>Recomputes the cached flag here and below, running Awake/OnEnable/OnDisable as it changes.</summary>
    internal void RefreshActiveInHierarchy()
    {
        bool now = ComputeActiveInHierarchy();
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            Engine? engine = Engine.CurrentOrNull;
            if (engine is not null)
            {
                if (now) engine.Lifecycle.OnObjectActivated(this);
                else engine.Lifecycle.OnObjectDeactivated(this);
            }
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Adds a component; when the object is active in a scene its Awake and OnEnable run now.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component of a run-time type.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.AttachTo(this);
        _components.Add(c);
        ChangeCounters.Ui++;
        if (_activeInHierarchy) Engine.Current.Lifecycle.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>The first component of a run-time type on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i]) && !list[i].IsDestroyed) return list[i];
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed) results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return null;
        T? here = GetComponent<T>();
        if (here is not null) return here;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds the components of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        GetComponentsInChildren(l, includeInactive);
        return l.ToArray();
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name in the loaded scenes (a path "a/b" walks children).</summary>
    public static GameObject? Find(string name) => Engine.Current.Scenes.FindByName(name);

    /// <summary>Finds an active object with a tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Scenes.FindByTag(tag);

    /// <summary>Adds every active object with a tag to <paramref name="results"/>.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => Engine.Current.Scenes.FindAllByTag(tag, results);
}
