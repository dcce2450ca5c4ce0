using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Host;

/// <summary>Builds an engine with the standard modules plugged in, for hosts and headless tests alike.</summary>
public static class EngineFactory
{
    /// <summary>A new engine with every standard module; headless engines get no window, no audio device.</summary>
    public static Engine Create(EngineOptions options)
    {
        var engine = new Engine(options);
        // Each subsystem adds its module here.
        engine.AddModule(new PhysicsModule());
        engine.AddModule(new RenderModule());
        engine.AddModule(new AudioModule(options.Headless));
        engine.AddModule(new InputModule(options.Headless ? null : new RaylibInputSource()));
        engine.AddModule(new UIModule());
        engine.AddModule(new ScenePointerModule());
        engine.AddModule(new BuiltInRewardedAdService());
        return engine;
    }
}
