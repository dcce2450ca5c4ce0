namespace Bonkfall.Platform.Core;

/// <summary>
/// Base of everything that lives in a scene (objects and components). A destroyed object compares
/// equal to null through <c>==</c>, so holders of stale references can test them the usual way.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    /// <summary>Unique id in this run, in creation order.</summary>
    public int InstanceId { get; private set; } = NextId();

    private static int NextId() => Interlocked.Increment(ref s_nextId);

    /// <summary>A copy made field by field would share its original's id (and so its contact pairs and hash): it takes its own.</summary>
    internal void TakeNewId() => InstanceId = NextId();

    /// <summary>True once the object has really been destroyed (end of frame or immediate destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of the frame that carries it out.</summary>
    public bool IsDestroyPending
    {
        get => _destroyPending;
        internal set
        {
            _destroyPending = value;
            ChangeCounters.Ui++;
        }
    }

    private bool _destroyPending;

    /// <summary>The object's name (for components, their object's name).</summary>
    public abstract string Name { get; set; }

    /// <summary>True when the reference is null or names a destroyed object.</summary>
    public static bool IsDead(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.IsDestroyed;
        bool bDead = b is null || b.IsDestroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Allows <c>if (obj)</c> as a test for a live object.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Identity: lists and dictionaries tell objects apart even after they are destroyed.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name;

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys an object or component after <paramref name="delay"/> seconds of game time, at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        Engine.Current.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys an object or component now, with its OnDisable and OnDestroy calls.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Engine.Current.Destroyer.DestroyNow(obj);
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? ((Component)obj).GameObject;
        go.Transform.Root.GameObject.MarkPersistent();
    }

    /// <summary>Clones an object tree (or the object of a component) into the active scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject
        => Cloner.Instantiate(original, null, null, null);

    /// <summary>Clones an object tree at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, position, rotation, parent);

    /// <summary>Clones an object tree under a parent, keeping its local pose.</summary>
    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject
        => Cloner.Instantiate(original, null, null, parent);

    /// <summary>Every live, active component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class
        => Engine.Current.Scenes.FindObjectOfType<T>();

    /// <summary>Fills <paramref name="results"/> with every live, active component of type <typeparamref name="T"/>.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class
        => Engine.Current.Scenes.FindObjectsOfType(results);

    /// <summary>Every live, active component of type <typeparamref name="T"/> (allocates; not for hot paths).</summary>
    public static T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        Engine.Current.Scenes.FindObjectsOfType(list);
        return list.ToArray();
    }
}
