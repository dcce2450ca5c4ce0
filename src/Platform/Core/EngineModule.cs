namespace Bonkfall.Platform.Core;

/// <summary>
/// A subsystem plugged into the main loop (physics, input, UI, audio, rendering). Each hook is
/// called once per frame or step, for every module in ascending <see cref="Order"/>:
/// <list type="number">
/// <item><see cref="BeginFrame"/>: input is polled.</item>
/// <item>For each fixed step: components' FixedUpdate, then <see cref="FixedStep"/> (the physics step
/// and its contact reports), then <see cref="AfterFixedStep"/>.</item>
/// <item><see cref="PreUpdate"/>: UI events and pointer callbacks, before components' Update.</item>
/// <item><see cref="PostLateUpdate"/>: after LateUpdate (camera-dependent work, audio).</item>
/// <item>End of frame: destruction, then scene load (<see cref="BeforeSceneUnload"/>,
/// <see cref="BeforeSceneBuild"/>, <see cref="AfterSceneLoad"/>).</item>
/// <item><see cref="Render"/>: drawing, 3D modules before UI ones by order.</item>
/// </list>
/// </summary>
public abstract class EngineModule
{
    /// <summary>The engine this module is attached to.</summary>
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Lower runs first in every hook.</summary>
    public virtual int Order => 0;

    protected internal virtual void OnAttached() { }
    protected internal virtual void BeginFrame() { }
    protected internal virtual void FixedStep(float dt) { }
    protected internal virtual void AfterFixedStep() { }
    protected internal virtual void PreUpdate() { }
    protected internal virtual void PostLateUpdate() { }
    protected internal virtual void BeforeSceneUnload(Scene scene) { }
    protected internal virtual void BeforeSceneBuild(Scene scene) { }
    protected internal virtual void AfterSceneLoad(Scene scene) { }
    protected internal virtual void Render() { }
    protected internal virtual void Shutdown() { }

    /// <summary>Another module of the same engine, looked up again only when a module was added (per-frame callers keep it in a field).</summary>
    protected T? Sibling<T>(ref T? cache, ref int stamp) where T : class
    {
        int version = Engine.ModulesVersion;
        if (stamp != version)
        {
            cache = Engine.GetModule<T>();
            stamp = version;
        }
        return cache;
    }
}
