using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

/// <summary>Writes its per-frame calls into a shared list and rests or resumes them on request.</summary>
internal sealed class Rester : Component
{
    public List<string>? Calls;
    public string Label = "";

    public void Rest() => RestUpdates();

    public void Resume() => ResumeUpdates();

    private void Add(string what) => Calls?.Add(Label + "." + what);

    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
}
