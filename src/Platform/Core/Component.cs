using System.Collections;

namespace Bonkfall.Platform.Core;

/// <summary>
/// A behaviour attached to a <see cref="Core.GameObject"/>. Lifecycle calls, in order:
/// <c>Awake</c> (once, when the object is first active in a scene), <c>OnEnable</c>, <c>Start</c>
/// (once, before the first FixedUpdate or Update), <c>FixedUpdate</c> each physics step, contact and
/// trigger callbacks after the step, <c>Update</c> each frame, delayed calls and coroutines,
/// <c>LateUpdate</c>, then <c>OnDisable</c> and <c>OnDestroy</c> when it goes. Only overridden
/// methods are called. Callbacks run for enabled components of active objects only.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool AwakeDone;
    internal bool StartDone;
    internal bool StartQueued;
    internal bool Registered;
    internal bool UpdatesResting;
    internal int SortOrder;
    /// <summary>When it was last enabled: its place among components of the same execution order.</summary>
    internal long PhaseOrdinal;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name { get => _gameObject?.Name ?? GetType().Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Enabled components get their per-frame callbacks; switching runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            ChangeCounters.Ui++;
            if (_gameObject is not null && _gameObject.ActiveInHierarchy && !IsDestroyed)
            {
                Engine.Current.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    /// <summary>True when enabled and its object is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is not null && _gameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>
    /// Takes this component out of the per-frame FixedUpdate, Update and LateUpdate calls while it
    /// has nothing to do in them (a picture waiting for its effect, say), until <see cref="ResumeUpdates"/>.
    /// Every call costs a little even when it returns at once, and a level holds many such waiters.
    /// Enabling, disabling and Start are not affected; a copy made with Instantiate starts with its calls.
    /// </summary>
    protected void RestUpdates()
    {
        if (UpdatesResting) return;
        UpdatesResting = true;
        if (Registered) Engine.Current.Lifecycle.OnRestingChanged(this);
    }

    /// <summary>Gives back the per-frame calls that <see cref="RestUpdates"/> took away, from the next walk of each phase.</summary>
    protected void ResumeUpdates()
    {
        if (!UpdatesResting) return;
        UpdatesResting = false;
        if (Registered) Engine.Current.Lifecycle.OnRestingChanged(this);
    }

    internal void AttachTo(GameObject go) => _gameObject = go;

    internal GameObject? RawGameObject => _gameObject;

    internal Component CloneShallow() => (Component)MemberwiseClone();

    // Lifecycle. Overrides only: the engine checks per type which of these a class defines.
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Calls the public or private parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.Current.Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Engine.Current.Scheduler.Invoke(this, methodName, delay, repeatRate);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Engine.Current.Scheduler.CancelInvoke(this, null);

    /// <summary>Cancels the pending delayed calls of one method.</summary>
    public void CancelInvoke(string methodName) => Engine.Current.Scheduler.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Current.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => Engine.Current.Scheduler.IsInvoking(this, null);

    /// <summary>Starts a coroutine: it runs now up to its first yield, then resumes on the main thread.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Engine.Current.Scheduler.StopCoroutine(routine);
    }

    public void StopAllCoroutines() => Engine.Current.Scheduler.StopAll(this);
}
