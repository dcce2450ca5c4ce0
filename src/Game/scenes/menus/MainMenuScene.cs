/*
 * Builds the main menu and wires it to its managers. Build creates the managers first, since
 * buttons take them as targets, then calls BuildLayout for landscape and for portrait under one
 * canvas. Each call returns a Layout with the objects the managers need, including the credits
 * panel that BuildCredits and Group put together. The settings, instructions and reset dialogs are
 * built once on a second canvas. At the end Build hands panels, texts and buttons to the managers,
 * with landscape before portrait wherever there are two.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Audio;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using static Bonkfall.Game.Scenes.Menus.MenuUi;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// The main menu "Main": the title with its buttons over a drifting backdrop with ragdolls tossed
/// across it, in a landscape and a portrait layout; the credits in each layout; the settings,
/// instructions and reset dialogs over both; the update check and the menu music.
/// </summary>
public static class MainMenuScene
{
    public const string NAME = "Main";
    public const string CANVAS = "Canvas - Main Menu";
    public const string DIALOG_CANVAS = "Canvas - Main Menu Dialogs";

    private const string TAGLINE = "GRAB IT. PULL IT. BONK IT.";

    public static void Register(SceneRegistry scenes) => scenes.Register(NAME, Build);

    /// <summary>What one layout holds that the managers point at.</summary>
    private sealed class Layout
    {
        /// <summary>
        /// The null! initialisers only quiet the compiler: BuildLayout fills all the fields before
        /// it returns the object, and Build reads them without checking. A field added here has to
        /// be filled there too.
        /// </summary>
        public GameObject Title = null!;
        public GameObject Credits = null!;
        public GameObject Update = null!;
        public GameObject StoreIcon = null!;
        public Text Version = null!;
        public Button CreditsBack = null!;
    }

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(Color.FromHex(0x3A4E9E), Color.FromHex(0x33458C), Color.FromHex(0x1D2650));

        // The three components share one object, and their panel and button fields stay unset
        // until the end of Build, when the interface exists. Code that runs inside AddComponent
        // cannot count on them.
        var managers = new GameObject("Main Manager");
        bfMainManager main = managers.AddComponent<bfMainManager>();
        bfConfiguration config = managers.AddComponent<bfConfiguration>();
        config.m_storeMode = bfConfiguration.StoreMode.NoStore;
        MenuBackKey back = managers.AddComponent<MenuBackKey>();

        var tosser = new GameObject("Ragdoll Auto Tosser").AddComponent<RagdollAutoTosser>();
        GameObject[] roster = RagdollTemplates.All;
        // A separate array in roster order, so the tosser can change its slots without touching
        // the shared roster.
        tosser.m_prefabRagdolls = new GameObject?[roster.Length];
        for (int i = 0; i < roster.Length; i++) tosser.m_prefabRagdolls[i] = roster[i];

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(zuBGMManager.Track.Menu);

        Canvas canvas = CreateCanvas(CANVAS, 10);
        // Switches between the two roots assigned below, not between canvases as the character and
        // boosters screens do. Whatever should appear in one orientation only must therefore sit
        // under the matching root.
        AspectRatioManager ratio = canvas.GameObject.AddComponent<AspectRatioManager>();
        RectTransform landscapeRoot = FullScreen("Layout - Landscape", canvas.Transform);
        RectTransform portraitRoot = FullScreen("Layout - Portrait", canvas.Transform);
        ratio.m_guiLandscape = landscapeRoot.GameObject;
        ratio.m_guiPortrait = portraitRoot.GameObject;
        Layout landscape = BuildLayout(landscapeRoot.Transform, false, main, config);
        Layout portrait = BuildLayout(portraitRoot.Transform, true, main, config);

        // The dialogs have a canvas of their own, outside both layout roots. They exist once, lie
        // over either layout and stay open when the window changes orientation.
        Canvas dialogs = CreateCanvas(DIALOG_CANVAS, 20);
        (GameObject settings, Button settingsOk) = BuildSettings(dialogs.Transform);
        (GameObject instructions, Button instructionsOk) = BuildInstructions(dialogs.Transform, main);
        (GameObject reset, Button resetNo) = BuildReset(dialogs.Transform, main);

        // The arrays hold one entry per copy: two for things built in both layouts, one for the
        // dialogs. The managers have to treat all entries alike, because either layout may be the
        // one showing.
        main.m_panelTitle = [landscape.Title, portrait.Title];
        main.m_panelCredits = [landscape.Credits, portrait.Credits];
        main.m_panelsSettings = [settings];
        main.m_panelsInstructions = [instructions];
        main.m_textsVersion = [landscape.Version, portrait.Version];
        main.m_panelsResetProgress = [reset];
        config.m_updateLandscape = landscape.Update;
        config.m_updatePortait = portrait.Update;
        config.m_iconsItchIO = [landscape.StoreIcon, portrait.StoreIcon];
        // One button for each panel that can be left, with the dialogs ahead of the credits that
        // lie beneath them. The reset dialog is represented by NO, so the back key cannot start a
        // reset. All these panels are closed at this point, so buttons in closed panels are part
        // of the list.
        back.m_backButtons = [resetNo, instructionsOk, settingsOk, landscape.CreditsBack, portrait.CreditsBack];
    }

    /// <summary>
    /// Builds the title panel and the credits panel as siblings under the layout's root. Neither
    /// contains the other, so the title can be hidden while the credits show.
    /// </summary>
    private static Layout BuildLayout(Transform root, bool portrait, bfMainManager main, bfConfiguration config)
    {
        var l = new Layout();
        // Added to most object names so that the two copies of a control can be told apart when
        // looked up by name.
        string side = portrait ? " Portrait" : " Landscape";
        RectTransform title = FullScreen("Panel - Title" + side, root);
        l.Title = title.GameObject;
        Transform t = title.Transform;

        int titleSize = portrait ? 112 : 136;
        // Anchored to the top edge, so y is negative and counts downwards; buttons anchored to the
        // centre keep their distance from the middle instead. Taller windows widen the space
        // between the two.
        Text name = Title("Text - Title" + side, t, TOP, new Vector2(0f, portrait ? -205f : -128f), titleSize);
        name.GameObject.AddComponent<ImageBouncer>().m_maxScale = 1.04f;
        Label("Text - Tagline" + side, t, TAGLINE, portrait ? 28 : 30, SOFT, TOP, new Vector2(0f, portrait ? -295f : -222f), new Vector2(700f, 40f));

        // Portrait stacks all five buttons in one column of this width. Landscape uses it for the
        // two large buttons only and puts the other three in a row beneath.
        float w = portrait ? 540f : 460f;
        Button play = BigButton("Button - Play" + side, t, "PLAY", GREEN, CENTER, new Vector2(0f, portrait ? 150f : 30f), new Vector2(w, portrait ? 116f : 104f), main, nameof(bfMainManager.OnPressedPlay), fontSize: 54);
        // Receives the scene name from the manager's own constant, so the button and the manager
        // cannot disagree about which scene is meant.
        ComingSoon(play, bfMainManager.PLAY_SCENE);
        Button zemlo = BigButton("Button - Zemlo" + side, t, "ZEMLO WORLDS", ORANGE, CENTER, new Vector2(0f, portrait ? 12f : -88f), new Vector2(w, portrait ? 104f : 92f), main, nameof(bfMainManager.OnPressedZemlo), fontSize: 44);
        ComingSoon(zemlo, bfMainManager.ZEMLO_SCENE);
        if (portrait)
        {
            // In portrait these three are 88 high and 106 apart, which leaves 18 units between
            // them.
            BigButton("Button - Settings" + side, t, "SETTINGS", BLUE, CENTER, new Vector2(0f, -118f), new Vector2(w, 88f), main, nameof(bfMainManager.OnPressedSettings));
            BigButton("Button - Instructions" + side, t, "HOW TO PLAY", PURPLE, CENTER, new Vector2(0f, -224f), new Vector2(w, 88f), main, nameof(bfMainManager.OnPressedInstructions));
            BigButton("Button - Credits" + side, t, "CREDITS", GREY, CENTER, new Vector2(0f, -330f), new Vector2(w, 88f), main, nameof(bfMainManager.OnPressedCredits));
        }
        else
        {
            // In landscape the three are 290 wide with centres 320 apart: gaps of 30, and a row
            // from -465 to 465. The narrower buttons take a smaller font.
            BigButton("Button - Settings" + side, t, "SETTINGS", BLUE, CENTER, new Vector2(-320f, -200f), new Vector2(290f, 80f), main, nameof(bfMainManager.OnPressedSettings), fontSize: 32);
            BigButton("Button - Instructions" + side, t, "HOW TO PLAY", PURPLE, CENTER, new Vector2(0f, -200f), new Vector2(290f, 80f), main, nameof(bfMainManager.OnPressedInstructions), fontSize: 32);
            BigButton("Button - Credits" + side, t, "CREDITS", GREY, CENTER, new Vector2(320f, -200f), new Vector2(290f, 80f), main, nameof(bfMainManager.OnPressedCredits), fontSize: 32);
        }
        // Kept in the corner, away from the main column. It leads to the confirmation dialog,
        // whose YES button has a handler of its own.
        BigButton("Button - Reset Progress" + side, t, "RESET PROGRESS", Color.FromHex(0x9C2F2F), BOTTOM_LEFT, new Vector2(150f, 56f), new Vector2(260f, 60f), main, nameof(bfMainManager.OnPressedResetProgress), fontSize: 22);
        // Only the start of the text; the label goes to the main manager through m_textsVersion to
        // be completed.
        l.Version = Label("Text - Version" + side, t, "v", 22, SOFT, BOTTOM_LEFT, new Vector2(150f, 116f), new Vector2(260f, 30f));

        // The button has no caption of its own; the badge and the small label are added as its
        // children, so they move and hide with it.
        Button maker = BigButton("Button - Harbek Logo" + side, t, "", new Color(0.1f, 0.12f, 0.25f, 0.85f), BOTTOM_RIGHT, new Vector2(-78f, 78f), new Vector2(120f, 120f), main, nameof(bfMainManager.OnPressedHarbekLogo));
        Picture("Image - Harbek Logo" + side, maker.Transform, MenuArt.MakerBadge(), CENTER, new Vector2(0f, 10f), new Vector2(84f, 84f));
        Label("Text - Harbek" + side, maker.Transform, "HARBEK", 18, WHITE, BOTTOM, new Vector2(0f, 16f), new Vector2(110f, 24f));
        Button store = BigButton("Button - Itch IO" + side, t, "", new Color(0.1f, 0.12f, 0.25f, 0.85f), BOTTOM_RIGHT, new Vector2(-210f, 78f), new Vector2(120f, 120f), main, nameof(bfMainManager.OnPressedItchIO));
        Picture("Image - Store" + side, store.Transform, MenuArt.StoreIcon(), CENTER, new Vector2(0f, 10f), new Vector2(80f, 80f));
        Label("Text - Store" + side, store.Transform, "STORE", 18, WHITE, BOTTOM, new Vector2(0f, 16f), new Vector2(110f, 24f));
        // Hidden at the start and handed to the configuration component, which also holds the
        // store mode. Hiding the button hides its icon and caption with it.
        store.GameObject.SetActive(false);
        l.StoreIcon = store.GameObject;

        // The one button of the layout whose target is the configuration component and not the
        // main manager, as that component also receives the button itself to show or hide.
        Button update = BigButton("Button - Update" + side, t, "NEW VERSION!", Color.FromHex(0xE8590C), TOP_RIGHT, new Vector2(portrait ? -150f : -180f, -56f), new Vector2(portrait ? 260f : 300f, 76f), config, nameof(bfConfiguration.OnPressedUpdate), fontSize: 30);
        update.GameObject.AddComponent<ImageBouncer>().m_maxScale = 1.12f;
        // Hidden until the configuration component shows it, so no new version is announced before
        // one is known.
        update.GameObject.SetActive(false);
        l.Update = update.GameObject;

        (l.Credits, l.CreditsBack) = BuildCredits(root, portrait, main);
        return l;
    }

    /// <summary>
    /// Returns the closed panel together with its back button, which Build needs for the back key.
    /// The names given to the strips and text lines carry no layout suffix, so a lookup by those
    /// names can meet either copy.
    /// </summary>
    private static (GameObject, Button) BuildCredits(Transform root, bool portrait, bfMainManager main)
    {
        string side = portrait ? " Portrait" : " Landscape";
        RectTransform panel = FullScreen("Panel - Credits" + side, root);
        Dim("Image - Credits Dim", panel.Transform, 0.72f);
        bfCreditsScreenManager credits = panel.GameObject.AddComponent<bfCreditsScreenManager>();
        // Tells the manager along which axis the strips lie: horizontally in portrait, vertically
        // in landscape. It has to agree with the placement in the loop below.
        credits.m_isPortrait = portrait;

        // Two pieces on each of two edges, 710 apart, so one always fills the edge while the other jumps round.
        var strips = new List<RectTransform?>();
        Texture2D film = MenuArt.FilmStrip();
        for (int edge = 0; edge < 2; edge++)
        {
            for (int k = 0; k < 2; k++)
            {
                // Edge 0 is the top in portrait and the left side in landscape; edge 1 is the one
                // opposite.
                Vector2 anchor = portrait ? new Vector2(0.5f, edge == 0 ? 1f : 0f) : new Vector2(edge == 0 ? 0f : 1f, 0.5f);
                // A strip is 72 thick, so a centre 44 from the edge leaves 8 units free. In
                // portrait the offset is used as y, -44 below the top edge and 44 above the
                // bottom. In landscape its sign is turned, because moving inwards from the left is
                // positive x.
                float offset = edge == 0 ? -44f : 44f;
                // Edge 1 is shifted by 355, half the 710 step, so the joints on the two edges do
                // not line up. The second piece on edge 1 starts at 710 + 355 = 1065. Pieces are
                // 722 long and so overlap by 12.
                float along = k * 710f + (edge == 0 ? 0f : 355f);
                Vector2 pos = portrait ? new Vector2(along, offset) : new Vector2(-offset, along);
                // The two numbers are joined as text, not added: edge 0 with piece 1 is named
                // "Image - Film 01".
                RectTransform rt = Rect("Image - Film " + edge + k, panel.Transform, anchor, pos, new Vector2(722f, 72f));
                // The picture is drawn lying down, so for the side edges it is turned by a
                // quarter. Its size stays 722 x 72, and the long side then runs vertically.
                if (!portrait) rt.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                Image img = rt.GameObject.AddComponent<Image>();
                img.Texture = film;
                img.RaycastTarget = false;
                strips.Add(rt);
            }
        }
        // The order is both pieces of edge 0, then both of edge 1, so indices 0 and 1 form one
        // pair and 2 and 3 the other.
        credits.m_filmBoders = strips.ToArray();

        float box = portrait ? 600f : 900f;
        // All five groups start at the same height and would cover each other if shown together;
        // the credits manager gets them as separate arrays so that they can take turns.
        credits.m_objects1 = Group(panel.Transform, "1", box, ("BONKFALL", 110, GOLD), ("a ragdoll physics toy", 34, SOFT));
        credits.m_objects2 = Group(panel.Transform, "2", box, ("GAME DESIGN AND CODE", 44, GOLD), ("the Bonkfall team", 38, WHITE));
        credits.m_objects3 = Group(panel.Transform, "3", box, ("BUILT WITH", 44, GOLD), ("raylib and Raylib-cs\nAether.Physics2D\n.NET", 36, WHITE));
        credits.m_objects4 = Group(panel.Transform, "4", box, ("ART AND SOUND", 44, GOLD), ("drawn and synthesised by code,\npixel by pixel, sample by sample", 34, WHITE));
        // The heading is smaller in portrait because its box is only 600 wide there, against 900
        // in landscape.
        credits.m_objects5 = Group(panel.Transform, "5", box, ("THANK YOU FOR PLAYING!", portrait ? 44 : 56, GOLD), ("No ragdolls were harmed.\nWell, a few.", 36, WHITE));

        Button back = BigButton("Button - Credits Back" + side, panel.Transform, "BACK", GREY, BOTTOM, new Vector2(0f, portrait ? 170f : 80f), new Vector2(300f, 84f), main, nameof(bfMainManager.OnPressedCreditsBack));
        panel.GameObject.SetActive(false);
        return (panel.GameObject, back);
    }

    /// <summary>
    /// Stacks the lines downwards from y = 70 and returns their objects in the same order. An empty
    /// list of lines gives an empty array.
    /// </summary>
    private static GameObject?[] Group(Transform parent, string id, float box, params (string Text, int Size, Color Color)[] lines)
    {
        var objects = new GameObject?[lines.Length];
        float y = 70f;
        for (int i = 0; i < lines.Length; i++)
        {
            (string text, int size, Color color) = lines[i];
            // Counts line breaks only, so a line too long for the box is not given extra height;
            // break long texts by hand.
            int rows = text.Split('\n').Length;
            float h = size * 1.25f * rows;
            // The label is placed by its centre, hence half the height below the running top edge.
            // For "BUILT WITH", size 44 gives a height of 55 and a centre at 42.5. The next top is
            // 70 - 55 - 16 = -1, and three rows of size 36 are 135 high with their centre at
            // -68.5.
            Text label = Label("Text - Credits " + id + "." + i, parent, text, size, color, CENTER, new Vector2(0f, y - h / 2f), new Vector2(box, h));
            objects[i] = label.GameObject;
            y -= h + 16f;
        }
        return objects;
    }

    /// <summary>
    /// Needs no main manager: the settings component sits on the panel itself and handles its own
    /// OK button.
    /// </summary>
    private static (GameObject, Button) BuildSettings(Transform root)
    {
        RectTransform panel = FullScreen("Panel - Settings", root);
        Dim("Image - Settings Dim", panel.Transform);
        Transform box = Panel("Image - Settings Box", panel.Transform, CENTER, Vector2.Zero, new Vector2(660f, 540f), PANEL).Transform;
        bfSettingsManager settings = panel.GameObject.AddComponent<bfSettingsManager>();
        Label("Text - Settings Title", box, "SETTINGS", 58, GOLD, TOP, new Vector2(0f, -62f), new Vector2(620f, 70f));
        Label("Text - Sound Effects", box, "SOUND EFFECTS", 32, WHITE, TOP, new Vector2(0f, -150f), new Vector2(620f, 40f));
        // The slider spans -260 to 160 and the value box beside it starts at 170. The starting 50
        // and the text "50%" belong together; change both or neither.
        settings.m_sliderSFX = VolumeSlider("Slider - Sound Effects", box, TOP, new Vector2(-50f, -205f), 420f, GREEN, 50f);
        settings.m_textSFX = Label("Text - Sound Effects Value", box, "50%", 38, GOLD, TOP, new Vector2(235f, -205f), new Vector2(130f, 48f));
        Label("Text - Music", box, "MUSIC", 32, WHITE, TOP, new Vector2(0f, -275f), new Vector2(620f, 40f));
        settings.m_sliderBGM = VolumeSlider("Slider - Music", box, TOP, new Vector2(-50f, -330f), 420f, BLUE, 50f);
        settings.m_textBGM = Label("Text - Music Value", box, "50%", 38, GOLD, TOP, new Vector2(235f, -330f), new Vector2(130f, 48f));
        Button ok = BigButton("Button - Settings OK", box, "OK", GREEN, BOTTOM, new Vector2(0f, 72f), new Vector2(280f, 88f), settings, nameof(bfSettingsManager.OnPressedOk));
        // The panel is known to two managers: this one closes it from OK, and the main manager
        // receives it in Build. Both must hold the same object.
        settings.m_panelsSettings = [panel.GameObject];
        // Built closed: opening it is what silences the other effects.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, ok);
    }

    /// <summary>
    /// Its OK button calls the main manager, unlike the settings dialog, because this panel has no
    /// component of its own.
    /// </summary>
    private static (GameObject, Button) BuildInstructions(Transform root, bfMainManager main)
    {
        RectTransform panel = FullScreen("Panel - Instructions", root);
        Dim("Image - Instructions Dim", panel.Transform);
        Transform box = Panel("Image - Instructions Box", panel.Transform, CENTER, Vector2.Zero, new Vector2(680f, 640f), PANEL).Transform;
        Label("Text - Instructions Title", box, "HOW TO PLAY", 54, GOLD, TOP, new Vector2(0f, -60f), new Vector2(640f, 66f));
        // The text names keys and rules that are handled elsewhere, so it has to be changed by
        // hand when those change. The box is 380 high and leaves about 26 units to the title above
        // and to the button below, which limits how much more text fits.
        Label("Text - Instructions Body", box,
            "Grab a body part, pull it on the spring and let go to throw.\n\n"
            + "Every hard hit hurts: the pain is your score and your money. "
            + "Spend it to unlock levels and characters and to buy more pulls.\n\n"
            + "R retries, the arrows change level and zoom, Escape goes back.",
            27, WHITE, CENTER, new Vector2(0f, 10f), new Vector2(600f, 380f), TextAnchor.MiddleCenter, wrap: true);
        Button ok = BigButton("Button - Instructions OK", box, "OK", GREEN, BOTTOM, new Vector2(0f, 70f), new Vector2(280f, 88f), main, nameof(bfMainManager.OnPressedInstructionsOk));
        panel.GameObject.SetActive(false);
        return (panel.GameObject, ok);
    }

    /// <summary>
    /// Asks before progress is erased. Nothing is reset here: both answers go to handlers on the
    /// main manager.
    /// </summary>
    private static (GameObject, Button) BuildReset(Transform root, bfMainManager main)
    {
        RectTransform panel = FullScreen("Panel - Reset Progress", root);
        Dim("Image - Reset Dim", panel.Transform);
        Transform box = Panel("Image - Reset Box", panel.Transform, CENTER, Vector2.Zero, new Vector2(660f, 460f), PANEL).Transform;
        Label("Text - Reset Title", box, "RESET PROGRESS?", 50, Color.FromHex(0xFF8787), TOP, new Vector2(0f, -62f), new Vector2(620f, 64f));
        // Promises the player what is lost and what stays, so it has to match what the YES handler
        // clears.
        Label("Text - Reset Body", box,
            "Your total pain, best scores and unlocked levels and characters will be gone for good. Your settings stay.",
            28, WHITE, CENTER, new Vector2(0f, 30f), new Vector2(580f, 170f), TextAnchor.MiddleCenter, wrap: true);
        // The button is not kept, while NO is returned for the back key. That leaves pressing this
        // button as the only way this dialog offers to confirm.
        BigButton("Button - Reset Yes", box, "YES, RESET", RED, BOTTOM, new Vector2(-150f, 72f), new Vector2(260f, 88f), main, nameof(bfMainManager.OnPressedResetProgressYes), fontSize: 32);
        Button no = BigButton("Button - Reset No", box, "NO", GREY, BOTTOM, new Vector2(150f, 72f), new Vector2(260f, 88f), main, nameof(bfMainManager.OnPressedResetProgressNo));
        // Closed only after the whole content is built, as with the other panels; the main manager
        // opens it through m_panelsResetProgress.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, no);
    }
}
