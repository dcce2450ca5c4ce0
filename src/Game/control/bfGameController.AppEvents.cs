using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Control;

// The app closing or going out of sight keeps what the player has earned: the same save as a scene
// change, so pain already counted into the total (and a new best) survives a closed window. Pain
// still rolling up into the score is not counted yet, and is lost as it would be by a scene change.
public sealed partial class bfGameController : IApplicationEvents
{
    private void ListenToApplication() => AudioModule.For(Engine.Current).AddApplicationListener(this);

    protected override void OnDestroy() => Engine.CurrentOrNull?.GetModule<AudioModule>()?.RemoveApplicationListener(this);

    public void OnFocusChanged(bool focused)
    {
        if (!focused) SaveProgressNow();
    }

    public void OnPause(bool paused)
    {
        if (paused) SaveProgressNow();
    }

    public void OnQuit() => SaveProgressNow();

    // Only the controller of the running scene saves, and only once the stored progress has been read,
    // so that a save can never write a new game over progress it has not loaded.
    private void SaveProgressNow()
    {
        if (!ReferenceEquals(sm_instance, this) || !sm_hasGameBeenLoaded) return;
        SaveGame();
    }
}
