using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.Host;

/// <summary>
/// A module that plays scripted input (<c>--input FILE</c>). The host hands the parsed script to every
/// module implementing this before the first frame.
/// </summary>
public interface IScriptedInputSink
{
    /// <summary>Takes the events to play, sorted by frame (frame 1 is the first frame run).</summary>
    void SetScript(IReadOnlyList<ScriptedInputEvent> script);
}
