using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using static Bonkfall.Game.Scenes.Menus.MenuUi;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// "Boot", the game's start scene: the title on a dark screen for the moment the start-up takes, the
/// music player that lives for the whole run, and the boot that opens the main menu.
/// </summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Register(SceneRegistry scenes) => scenes.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject(MenuBackdrop.MAIN_CAMERA) { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, MenuBackdrop.CAMERA_Z);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex(0x11152B);

        Canvas canvas = CreateCanvas("Canvas - Boot", 10);
        Title("Text - Title", canvas.Transform, CENTER, new Vector2(0f, 40f), 120);
        Label("Text - Loading", canvas.Transform, "LOADING...", 30, SOFT, CENTER, new Vector2(0f, -70f), new Vector2(400f, 40f));

        AudioObjects.CreateMusicPlayer();
        new GameObject("Boot Manager").AddComponent<BootManager>();
    }
}
