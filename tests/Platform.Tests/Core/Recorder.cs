/*
 * Turns each lifecycle call into a "Label.Method" entry such as "a.Awake", so recorders sharing
 * one list show the order across objects.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

/// <summary>A component that writes every lifecycle call it gets into a shared list.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// While null, calls are dropped silently. Assigning it late therefore hides the earlier ones.
    /// </summary>
    public List<string>? Calls;
    public string Label = "";
    public Action<Recorder>? OnUpdate;

    private void Add(string what) => Calls?.Add(Label + "." + what);

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update()
    {
        // Recorded before the hook runs, so the entry stands even if the hook throws.
        Add("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
