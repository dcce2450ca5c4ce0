/*
 * Builds the Zemlo world menu twice, once for each screen shape, and wires both copies to one
 * manager. Register hands Build to the scene registry under NAME. Build makes the manager before
 * the canvases, because the buttons need it as their click target, and gives the selector both
 * canvas objects. BuildCanvas lays out one canvas, calling WorldIcon for each world, and returns
 * its information window and two buttons. Build then stores these on the manager and the back key,
 * so those lists can only be filled once both canvases exist.
 */
using System.Globalization;
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using static Bonkfall.Game.Scenes.Menus.MenuUi;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// "Zemlo World Selection": the seven worlds of the Zemlo pack as spinning planets, each opening its
/// world's first level, with the pack's information window, the level editor's link and the way back,
/// on a landscape and a portrait canvas.
/// </summary>
public static class WorldSelectionScene
{
    public const string NAME = "Zemlo World Selection";

    /// <summary>The last level number of each world, for the icons' captions.</summary>
    private static readonly int[] LAST_LEVELS = [6, 9, 13, 19, 22, 27, 42];

    public static void Register(SceneRegistry scenes) => scenes.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(Color.FromHex(0x2F7A5A), Color.FromHex(0x2A6D50), Color.FromHex(0x173D33));
        var managerObject = new GameObject("World Selection Manager");
        bfZemloWorldSelectionManager manager = managerObject.AddComponent<bfZemloWorldSelectionManager>();
        MenuBackKey back = managerObject.AddComponent<MenuBackKey>();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(zuBGMManager.Track.Menu);

        Canvas landscape = CreateCanvas("Canvas - World Selection Landscape", 10);
        Canvas portrait = CreateCanvas("Canvas - World Selection Portrait", 10);
        AspectRatioCanvasSelector selector = managerObject.AddComponent<AspectRatioCanvasSelector>();
        selector.m_canvasLandscape = landscape.GameObject;
        selector.m_canvasPortrait = portrait.GameObject;

        (GameObject infoL, Button okL, Button menuL) = BuildCanvas(landscape.Transform, false, manager);
        (GameObject infoP, Button okP, Button menuP) = BuildCanvas(portrait.Transform, true, manager);
        // Each canvas has its own copy of the information window, so the manager is given both,
        // landscape first.
        manager.m_fanMadeInfoWindows = [infoL, infoP];
        back.m_backButtons = [okL, okP, menuL, menuP];
    }

    private static (GameObject Info, Button InfoOk, Button Menu) BuildCanvas(Transform root, bool portrait, bfZemloWorldSelectionManager manager)
    {
        string side = portrait ? " Portrait" : " Landscape";
        Title("Text - Title" + side, root, TOP, new Vector2(0f, portrait ? -110f : -72f), portrait ? 64 : 72, "ZEMLO WORLDS");

        // WorldIcon uses this index in FIRST_LEVELS, LAST_LEVELS, WORLD_COLORS and WORLD_NAMES, so
        // raising the count needs an entry in each of them, as well as a place in both layouts
        // below.
        for (int world = 0; world < 7; world++)
        {
            Vector2 at;
            Vector2 size;
            if (portrait)
            {
                // Two columns with rows 240 apart, and the seventh world alone in the middle of a
                // fourth row. World index 3 is odd and 3 / 2 is 1 in whole numbers, so it lands at
                // (165, 110).
                at = world < 6 ? new Vector2(world % 2 == 0 ? -165f : 165f, 350f - (world / 2) * 240f) : new Vector2(0f, -370f);
                size = new Vector2(300f, 220f);
            }
            else
            {
                // Four worlds above and three below, both rows centred on x = 0: -450, -150, 150,
                // 450, then -300, 0, 300. Icons 260 wide at steps of 300 leave gaps of 40.
                at = world < 4 ? new Vector2(-450f + world * 300f, 100f) : new Vector2(-300f + (world - 4) * 300f, -135f);
                size = new Vector2(260f, 220f);
            }
            WorldIcon(root, side, world, at, size, manager);
        }

        float y = 62f;
        Vector2 small = portrait ? new Vector2(210f, 80f) : new Vector2(240f, 80f);
        // The outer buttons sit this far either side of the middle one, so it must exceed the
        // button width: 230 against 210 leaves 20 in portrait, 420 against 240 leaves 180 in
        // landscape.
        float x = portrait ? 230f : 420f;
        Button menu = BigButton("Button - Main" + side, root, "MENU", GREY, BOTTOM, new Vector2(-x, y), small, manager, nameof(bfZemloWorldSelectionManager.OnClickedMain), fontSize: 30);
        BigButton("Button - Info" + side, root, "ABOUT ZEMLO", BLUE, BOTTOM, new Vector2(0f, y), small, manager, nameof(bfZemloWorldSelectionManager.OnClickedInfo), fontSize: 26);
        BigButton("Button - Editor" + side, root, "LEVEL EDITOR", PURPLE, BOTTOM, new Vector2(x, y), small, manager, nameof(bfZemloWorldSelectionManager.OnClickedEditorURL), fontSize: 26);

        RectTransform info = FullScreen("Panel - Fan Made Info" + side, root);
        Dim("Image - Info Dim", info.Transform);
        Transform box = Panel("Image - Info Box", info.Transform, CENTER, Vector2.Zero, new Vector2(660f, 560f), PANEL).Transform;
        Label("Text - Info Title", box, "ABOUT ZEMLO", 54, GOLD, TOP, new Vector2(0f, -60f), new Vector2(620f, 66f));
        Label("Text - Info Body", box,
            "Zemlo is the second level pack: 42 levels in seven worlds, made by fans with the Bonkfall level editor.\n\n"
            + "Every world is open from here. A locked level is bought with pain inside the level itself.",
            28, WHITE, CENTER, new Vector2(0f, 20f), new Vector2(590f, 300f), TextAnchor.MiddleCenter, wrap: true);
        Button ok = BigButton("Button - Info OK", box, "OK", GREEN, BOTTOM, new Vector2(0f, 70f), new Vector2(280f, 88f), manager, nameof(bfZemloWorldSelectionManager.OnClickedInfoOk));
        // The window starts hidden, and returning its object gives the manager a direct reference
        // to it.
        info.GameObject.SetActive(false);
        return (info.GameObject, ok, menu);
    }

    private static void WorldIcon(Transform root, string side, int world, Vector2 at, Vector2 size, bfZemloWorldSelectionManager manager)
    {
        string number = (world + 1).ToString(CultureInfo.InvariantCulture);
        Color tint = MenuArt.WORLD_COLORS[world];
        // The world index travels with the click, which lets one handler serve all seven icons.
        // The button's own text is empty because the planet and the two captions are added as its
        // children below.
        Button icon = BigButton("Button - World " + number + side, root, "", new Color(tint.R * 0.35f, tint.G * 0.35f, tint.B * 0.35f, 0.88f), CENTER, at, size,
            manager, nameof(bfZemloWorldSelectionManager.OnClickedWorldIcon), world);
        Transform t = icon.Transform;
        Image planet = Picture("Image - Planet " + number + side, t, MenuArt.WorldPlanet(world), CENTER, new Vector2(0f, 30f), new Vector2(150f, 150f));
        // Even and odd worlds turn opposite ways, so neighbours in a row never spin alike.
        planet.GameObject.AddComponent<ImageRotator>().m_speed = world % 2 == 0 ? 14f : -14f;
        Label("Text - World " + number + side, t, "WORLD " + number, 30, WHITE, BOTTOM, new Vector2(0f, 50f), new Vector2(size.X - 20f, 36f));
        // The range shown joins two tables: the first level comes from the manager, the last from
        // LAST_LEVELS here. Moving a boundary between worlds means changing both, or the caption
        // will disagree with the level that opens.
        int first = bfZemloWorldSelectionManager.FIRST_LEVELS[world];
        Label("Text - World Levels " + number + side, t, MenuArt.WORLD_NAMES[world] + "  " + first.ToString(CultureInfo.InvariantCulture) + "-" + LAST_LEVELS[world].ToString(CultureInfo.InvariantCulture),
            20, Color.Lerp(tint, WHITE, 0.5f), BOTTOM, new Vector2(0f, 22f), new Vector2(size.X - 20f, 26f));
        ComingSoon(icon, bfZemloWorldSelectionManager.WorldScene(world)!);
    }
}
