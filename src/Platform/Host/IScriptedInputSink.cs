using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.Host;

/// <summary>A module that plays scripted input (--input): the host gives it the script once, before the first frame.</summary>
public interface IScriptedInputSink
{
    /// <summary>Called once before the first frame with the events sorted by frame (frame 1 is the first frame).</summary>
    void SetInputScript(IReadOnlyList<ScriptedInputEvent> events);
}
