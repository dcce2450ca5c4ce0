using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Levels.Pack1;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Scenes;

/// <summary>Every scene of the game, registered by name; the host starts in <see cref="START_SCENE"/> unless told otherwise.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain run starts in.</summary>
    public const string START_SCENE = BootScene.NAME;

    /// <summary>Registers the builder of every scene with the engine.</summary>
    public static void RegisterAll(SceneRegistry scenes)
    {
        scenes.Register(DemoScene.NAME, DemoScene.Build);
        scenes.Register(ParticleBurstScene.NAME, ParticleBurstScene.Build);
        UiTestScene.Register(scenes);
        SoundTestScene.Register(scenes);
        TestLevel.Register(scenes);
        TestScenes.Register(scenes);
        ZemloLevelScenes.Register(scenes);
        FirstPackScenes.Register(scenes);
        WalledRoomScenes.Register(scenes);
        PropsTestScene.Register(scenes);
        CloseUpScene.Register(scenes);
        BootScene.Register(scenes);
        MainMenuScene.Register(scenes);
        WorldSelectionScene.Register(scenes);
        CharacterSelectionScene.Register(scenes);
        BoostersScene.Register(scenes);
        SavedProgressNoticeLayout.Register(scenes);
        BuiltInRewardedAdService.DefaultContentSource = static () => AdvertArt.Card;
        RunReport.GameFieldsProvider = bfGameController.GetReportFields;
    }
}
