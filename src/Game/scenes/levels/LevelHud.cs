using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using Bonkfall.Game.Content.Art;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// The interface of every level scene, laid out for the window's shape (portrait when taller than
/// wide, switching when the window is resized) and wired into the scene's <see cref="bfGameController"/>: score, pulls, total and best at
/// the top, the title and its credit, the booster notes, the menu, retry, boosters and character
/// buttons at the bottom, level and body-part steppers, zoom buttons, the locked-level block, the
/// five signs and the full-screen white of the neutron flash. In UI units of a 1280 x 720 design
/// (a portrait window gets a 720 x 1280 canvas).
/// </summary>
public static class LevelHud
{
    public const string CANVAS_NAME = "Canvas - Level HUD";

    private static readonly Color s_panelDark = new(0.06f, 0.08f, 0.16f, 0.62f);
    private static readonly Color s_outline = new(0.05f, 0.05f, 0.1f, 0.9f);
    private static readonly Color s_white = new(1f, 1f, 1f, 1f);
    private static readonly Color s_gold = Color.FromHex(0xFFD54A);
    private static readonly Color s_green = Color.FromHex(0x37B24D);
    private static readonly Color s_blue = Color.FromHex(0x2F7DE1);
    private static readonly Color s_orange = Color.FromHex(0xF08C00);
    private static readonly Color s_red = Color.FromHex(0xE03131);
    private static readonly Color s_purple = Color.FromHex(0x8E44D9);
    private static readonly Color s_grey = Color.FromHex(0x5C6680);

    /// <summary>
    /// Paints the pictures <see cref="Build"/> asks for, spread over the cores, so that the first level
    /// finds them ready. Safe on any thread; a picture missed here is painted when it is asked for.
    /// </summary>
    public static void PaintPictures() => Parallel.Invoke(
        static () => HudArt.PaintPanel(SIGN_WIDTH, SIGN_HEIGHT, SIGN_RADIUS, s_green.WithAlpha(SIGN_ALPHA), 3f, shadow: false),
        static () => HudArt.PaintPanel(SIGN_WIDTH, SIGN_HEIGHT, SIGN_RADIUS, s_purple.WithAlpha(SIGN_ALPHA), 3f, shadow: false),
        static () => HudArt.PaintPanel(SIGN_WIDTH, SIGN_HEIGHT, SIGN_RADIUS, s_red.WithAlpha(SIGN_ALPHA), 3f, shadow: false),
        static () => HudArt.PaintPanel(SIGN_WIDTH, SIGN_HEIGHT, SIGN_RADIUS, s_blue.WithAlpha(SIGN_ALPHA), 3f, shadow: false),
        static () => HudArt.PaintPanel(330, 122, 22, s_panelDark, 3f, shadow: false),
        static () => HudArt.PaintPanel(270, 158, 22, s_panelDark, 3f, shadow: false),
        static () =>
        {
            PaintSquare(100f, s_grey);
            PaintSquare(100f, s_green);
            PaintSquare(100f, s_blue);
            PaintSquare(100f, s_orange);
            PaintSquare(84f, s_grey);
            PaintSquare(80f, s_grey);
            PaintSquare(72f, s_grey);
            HudArt.PaintPanel(300, 92, (int)(92f * 0.3f), s_green);
        },
        static () =>
        {
            foreach (HudArt.Icon icon in Enum.GetValues<HudArt.Icon>()) HudArt.PaintIcon(icon);
        });

    private static void PaintSquare(float size, Color color) => HudArt.PaintPanel((int)size, (int)size, (int)(size * 0.24f), color);

    private const int SIGN_WIDTH = 600, SIGN_HEIGHT = 140, SIGN_RADIUS = 34;
    private const float SIGN_ALPHA = 0.92f;

    /// <summary>Builds the HUD into the scene being built and sets the controller's interface fields and button handlers.</summary>
    public static Canvas Build(bfGameController c)
    {
        var canvasGo = new GameObject(CANVAS_NAME);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var layout = canvasGo.AddComponent<LevelHudLayout>();
        layout.m_aspectRatio = canvasGo.AddComponent<AspectRatioManager>();
        Transform root = canvasGo.Transform;

        // Score and pulls, top left.
        RectTransform scorePanel = Panel("Panel - Score", root, new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(330f, 122f), s_panelDark, 22, pivot: new Vector2(0f, 1f));
        c.m_textPain = Label("Text - Score", scorePanel.Transform, "SCORE $0", 40, TextAnchor.UpperLeft, s_white,
            new Vector2(0f, 1f), new Vector2(18f, -12f), new Vector2(300f, 48f), pivot: new Vector2(0f, 1f));
        c.m_textPulls = Label("Text - Pulls", scorePanel.Transform, "PULLS 3", 30, TextAnchor.UpperLeft, s_gold,
            new Vector2(0f, 1f), new Vector2(18f, -66f), new Vector2(300f, 40f), pivot: new Vector2(0f, 1f));

        // Booster notes under it, shown while a booster is in force.
        c.m_textPlus3Pulls = Label("Text - Plus 3 Pulls", root, "+3 PULLS BOOST", 24, TextAnchor.UpperLeft, Color.FromHex(0x8CE99A),
            new Vector2(0f, 1f), new Vector2(22f, -146f), new Vector2(320f, 30f), pivot: new Vector2(0f, 1f));
        c.m_textTimes3Score = Label("Text - Times 2 Score", root, "x2 SCORE BOOST", 24, TextAnchor.UpperLeft, Color.FromHex(0xFFC078),
            new Vector2(0f, 1f), new Vector2(22f, -176f), new Vector2(320f, 30f), pivot: new Vector2(0f, 1f));
        c.m_textPlus3Pulls.GameObject.SetActive(false);
        c.m_textTimes3Score.GameObject.SetActive(false);

        // Total and best, top right.
        RectTransform moneyPanel = Panel("Panel - Total", root, new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(270f, 158f), s_panelDark, 22, pivot: new Vector2(1f, 1f));
        c.m_textTotalPain = Label("Text - Total", moneyPanel.Transform, "TOTAL\n$0", 28, TextAnchor.UpperRight, s_gold,
            new Vector2(1f, 1f), new Vector2(-18f, -10f), new Vector2(240f, 66f), pivot: new Vector2(1f, 1f));
        c.m_textBest = Label("Text - Best", moneyPanel.Transform, "BEST\n$0", 24, TextAnchor.UpperRight, s_white,
            new Vector2(1f, 1f), new Vector2(-18f, -84f), new Vector2(240f, 60f), pivot: new Vector2(1f, 1f));

        // Title and credit: the controller places the credit at (0, -146.1) or (0, -162.9) from the group's top.
        RectTransform titleGroup = Rect("Title", root, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640f, 220f), new Vector2(0.5f, 1f));
        layout.Add(titleGroup, Vector2.Zero, new Vector2(0f, -180f));
        c.m_textLevelName = Label("Text - Level Name", titleGroup.Transform, "", 40, TextAnchor.MiddleCenter, s_white,
            new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(620f, 100f));
        c.m_textLevelCreator = Label("Text - Level Creator", titleGroup.Transform, "", 24, TextAnchor.MiddleCenter, Color.FromHex(0xD0EBFF),
            new Vector2(0.5f, 1f), new Vector2(0f, -146.1f), new Vector2(620f, 32f));
        c.m_textLevelName.OutlineWidth = 3f;

        // Bottom left: the main menu, which shrinks away when the attempt starts while retry grows in its place.
        var corner = new Vector2(64f, 64f);
        c.m_buttonMain = IconButton("Button - Main", root, new Vector2(0f, 0f), corner, 100f, s_grey, HudArt.Icon.Home, "MENU", c, nameof(bfGameController.OnPressedMain)).GameObject;
        c.m_buttonMainUnlock = IconButton("Button - Main Unlock", root, new Vector2(0f, 0f), corner, 100f, s_grey, HudArt.Icon.Home, "MENU", c, nameof(bfGameController.OnPressedMain)).GameObject;
        Button retry = IconButton("Button - Retry", root, new Vector2(0f, 0f), corner, 100f, s_green, HudArt.Icon.Retry, "RETRY", c, nameof(bfGameController.OnPressedRetry));
        retry.Transform.LocalScale = Vector3.Zero;
        retry.Enabled = false;
        retry.GameObject.SetActive(false);
        c.m_buttonRetry = retry;

        // Bottom right: boosters and character selection.
        c.m_buttonCharacterSelection = IconButton("Button - Character Selection", root, new Vector2(1f, 0f), new Vector2(-64f, 64f), 100f, s_blue, HudArt.Icon.Character, "RAGDOLL", c, nameof(bfGameController.OnPressedCharacterSelection));
        c.m_buttonBoosters = IconButton("Button - Boosters", root, new Vector2(1f, 0f), new Vector2(-180f, 64f), 100f, s_orange, HudArt.Icon.Boosters, "BOOST", c, nameof(bfGameController.OnPressedBoosters));

        // Level steppers, either side of the bottom centre (a row higher in portrait, where the bottom row is full).
        const float STEP_Y = 60f, STEP_Y_PORTRAIT = 176f;
        Button prev = IconButton("Button - Level Prev", root, new Vector2(0.5f, 0f), Vector2.Zero, 84f, s_grey, HudArt.Icon.ArrowLeft, "LEVEL", c, nameof(bfGameController.OnPressedLevelPrev));
        Button next = IconButton("Button - Level Next", root, new Vector2(0.5f, 0f), Vector2.Zero, 84f, s_grey, HudArt.Icon.ArrowRight, "LEVEL", c, nameof(bfGameController.OnPressedLevelNext));
        layout.Add(Rt(prev), new Vector2(-250f, STEP_Y), new Vector2(-250f, STEP_Y_PORTRAIT));
        layout.Add(Rt(next), new Vector2(250f, STEP_Y), new Vector2(250f, STEP_Y_PORTRAIT));

        // Body-part steppers, left middle, around the camera-target mark.
        var partAnchor = new Vector2(0f, 0.5f);
        Button prevPart = IconButton("Button - Prev Bodypart", root, partAnchor, Vector2.Zero, 72f, s_grey, HudArt.Icon.ArrowLeft, null, c, nameof(bfGameController.OnPressedPrevBodypart));
        Image target = Picture("Image - Camera Target", root, partAnchor, Vector2.Zero, new Vector2(52f, 52f), HudArt.IconTexture(HudArt.Icon.Target), s_white);
        Button nextPart = IconButton("Button - Next Bodypart", root, partAnchor, Vector2.Zero, 72f, s_grey, HudArt.Icon.ArrowRight, null, c, nameof(bfGameController.OnPressedNextBodypart));
        // In portrait they and the zoom buttons make a row above the level steppers, leaving the middle to the play.
        const float SIDE_ROW_PORTRAIT = -350f;
        layout.Add(Rt(prevPart), new Vector2(50f, -20f), new Vector2(50f, SIDE_ROW_PORTRAIT));
        layout.Add(target.RectTransform, new Vector2(118f, -20f), new Vector2(118f, SIDE_ROW_PORTRAIT));
        layout.Add(Rt(nextPart), new Vector2(186f, -20f), new Vector2(186f, SIDE_ROW_PORTRAIT));

        // Zoom, right middle: held buttons.
        Button zoomIn = IconButton("Button - Zoom In", root, new Vector2(1f, 0.5f), new Vector2(-56f, 50f), 80f, s_grey, HudArt.Icon.ZoomIn, null, null, null);
        zoomIn.AddOnPress(c, nameof(bfGameController.OnZoomInPressed));
        zoomIn.AddOnRelease(c, nameof(bfGameController.OnZoomInReleased));
        Button zoomOut = IconButton("Button - Zoom Out", root, new Vector2(1f, 0.5f), new Vector2(-56f, -50f), 80f, s_grey, HudArt.Icon.ZoomOut, null, null, null);
        zoomOut.AddOnPress(c, nameof(bfGameController.OnZoomOutPressed));
        zoomOut.AddOnRelease(c, nameof(bfGameController.OnZoomOutReleased));
        layout.Add(Rt(zoomIn), new Vector2(-56f, 50f), new Vector2(-150f, SIDE_ROW_PORTRAIT));
        layout.Add(Rt(zoomOut), new Vector2(-56f, -50f), new Vector2(-56f, SIDE_ROW_PORTRAIT));

        // The locked-level block: price and unlock button above the steppers, the buy-the-level lines above the ragdoll.
        // The unlock button sits between the level steppers; its price is its child, so that it goes with it once the level is bought.
        c.m_buttonUnlock = WideButton("Button - Unlock", root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(300f, 92f), s_green, HudArt.Icon.Padlock, "UNLOCK", c, nameof(bfGameController.OnPressedUnlock));
        layout.Add(Rt(c.m_buttonUnlock), new Vector2(0f, STEP_Y), new Vector2(0f, STEP_Y_PORTRAIT));
        c.m_textUnlockPrice = Label("Text - Unlock Price", c.m_buttonUnlock.Transform, "$0", 44, TextAnchor.MiddleCenter, s_gold,
            new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(400f, 54f));
        c.m_textUnlockPrice.OutlineWidth = 3f;
        c.m_textBuyTheLevel1 = Label("Text - Buy The Level 1", root, "THIS LEVEL IS LOCKED", 38, TextAnchor.MiddleCenter, s_white,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 48f));
        c.m_textBuyTheLevel2 = Label("Text - Buy The Level 2", root, "UNLOCK IT WITH PAIN TO PLAY", 28, TextAnchor.MiddleCenter, s_gold,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 38f));
        c.m_textBuyTheLevel1.OutlineWidth = 3f;
        c.m_textBuyTheLevel1.GameObject.SetActive(false);
        c.m_textBuyTheLevel2.GameObject.SetActive(false);

        // Signs, centre: the toss hint shows at first, the others when they happen.
        c.m_signTossTheRagdoll = Sign("Sign - Toss The Ragdoll", layout, s_blue, "GRAB AND TOSS THE RAGDOLL!", "Drag a body part, pull and let go", true);
        c.m_signTiltTheDevice = Sign("Sign - Tilt The Device", layout, s_blue, "TILT THE DEVICE!", "Gravity follows your hands", false);
        c.m_signOutOfPulls = Sign("Sign - Out Of Pulls", layout, s_red, "OUT OF PULLS!", "Press RETRY for another go", false);
        c.m_signDisappearingAct = Sign("Sign - Disappearing Act", layout, s_purple, "DISAPPEARING ACT!",
            bfGameController.DISAPPEARING_ACT_LINE + bfGameController.GetPointsString(bfGameController.DISAPPEARING_ACT_BONUS), false);
        c.m_signHeadGoal = Sign("Sign - Head Goal", layout, s_green, "HEAD GOAL!",
            bfGameController.HEAD_GOAL_LINE + bfGameController.GetPointsString(bfGameController.HEAD_GOAL_BONUS), false);
        c.m_textDisappearingActBonus = c.m_signDisappearingAct.Transform.Find("Sign - Disappearing Act Line")?.GameObject.GetComponent<Text>();
        c.m_textHeadGoalBonus = c.m_signHeadGoal.Transform.Find("Sign - Head Goal Line")?.GameObject.GetComponent<Text>();

        // The neutron flash: full screen white, in front of everything, off until a neutron bomb bursts.
        RectTransform flash = RectTransform.Create("Image - Neutron Bomb", root);
        flash.Stretch();
        var flashImage = flash.GameObject.AddComponent<Image>();
        flashImage.Color = s_white;
        flashImage.RaycastTarget = false;
        flashImage.Enabled = false;
        c.m_imageNeutronBomb = flashImage;

        // The signs and the buy-the-level lines find their places around the ragdoll's start.
        var signs = canvasGo.AddComponent<LevelHudSigns>();
        signs.m_controller = c;
        signs.m_canvas = canvas;
        foreach (GameObject? sign in new[] { c.m_signTossTheRagdoll, c.m_signTiltTheDevice, c.m_signOutOfPulls, c.m_signHeadGoal, c.m_signDisappearingAct })
        {
            if (sign is not null) signs.m_signs.Add(sign.GetComponent<RectTransform>()!);
        }
        signs.m_buyLines.Add(c.m_textBuyTheLevel1.RectTransform);
        signs.m_buyLines.Add(c.m_textBuyTheLevel2.RectTransform);
        foreach (Component? low in new Component?[] { c.m_buttonCharacterSelection, c.m_buttonBoosters, retry, prev, next, c.m_buttonUnlock, c.m_textUnlockPrice, prevPart, nextPart, zoomIn, zoomOut })
        {
            if (low is not null) signs.m_bottomObstacles.Add(Rt(low));
        }
        signs.m_bottomObstacles.Add(c.m_buttonMain.GetComponent<RectTransform>()!);
        signs.m_bottomObstacles.Add(c.m_buttonMainUnlock.GetComponent<RectTransform>()!);
        signs.m_topObstacles.Add(scorePanel);
        signs.m_topObstacles.Add(moneyPanel);
        signs.m_topObstacles.Add(c.m_textPlus3Pulls.RectTransform);
        signs.m_topObstacles.Add(c.m_textTimes3Score.RectTransform);
        signs.m_topObstacles.Add(c.m_textLevelName.RectTransform);
        signs.m_topObstacles.Add(c.m_textLevelCreator.RectTransform);

        layout.Apply(layout.PortraitNow());
        return canvas;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    private static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius, Vector2? pivot = null)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size, pivot);
        var image = rt.GameObject.AddComponent<Image>();
        image.Texture = HudArt.Panel((int)size.X, (int)size.Y, radius, color, 3f, shadow: false);
        image.RaycastTarget = false;
        return rt;
    }

    private static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Texture2D texture, Color tint)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(string name, Transform parent, string value, int size, TextAnchor align, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, Vector2? pivot = null)
    {
        RectTransform rt = Rect(name, parent, anchor, position, box, pivot);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = color;
        text.Wrap = false;
        text.OutlineColor = s_outline;
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A square button: a coloured face, a white icon, and an optional caption under the icon.</summary>
    private static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color,
        HudArt.Icon icon, string? caption, Component? target, string? handler)
    {
        RectTransform rt = Rect(name, parent, anchor, position, new Vector2(size, size));
        var face = rt.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)size, (int)size, (int)(size * 0.24f), color);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        float iconSize = caption is null ? size * 0.62f : size * 0.52f;
        float iconY = caption is null ? 2f : size * 0.1f;
        Picture(name + " Icon", rt.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, iconY), new Vector2(iconSize, iconSize), HudArt.IconTexture(icon), s_white);
        if (caption is not null)
        {
            Label(name + " Caption", rt.Transform, caption, Math.Max(14, (int)(size * 0.17f)), TextAnchor.MiddleCenter, s_white,
                new Vector2(0.5f, 0f), new Vector2(0f, size * 0.2f), new Vector2(size, size * 0.22f));
        }
        if (target is not null && handler is not null) button.AddOnClick(target, handler);
        return button;
    }

    /// <summary>A wide button: icon on the left, caption beside it.</summary>
    private static Button WideButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        HudArt.Icon icon, string caption, Component target, string handler)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        var face = rt.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)size.X, (int)size.Y, (int)(size.Y * 0.3f), color);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        float icon0 = size.Y * 0.6f;
        Picture(name + " Icon", rt.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 3f), new Vector2(icon0, icon0), HudArt.IconTexture(icon), s_white);
        Label(name + " Caption", rt.Transform, caption, (int)(size.Y * 0.4f), TextAnchor.MiddleCenter, s_white,
            new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.4f, 3f), new Vector2(size.X - size.Y, size.Y * 0.6f));
        button.AddOnClick(target, handler);
        return button;
    }

    private static RectTransform Rt(Component c) => c.GameObject.GetComponent<RectTransform>()!;

    /// <summary>A sign under the middle of the screen, between the hanging ragdoll and the bottom row.</summary>
    private static GameObject Sign(string name, LevelHudLayout layout, Color color, string headline, string line, bool active)
    {
        var size = new Vector2(SIGN_WIDTH, SIGN_HEIGHT);
        RectTransform rt = Panel(name, layout.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, color.WithAlpha(SIGN_ALPHA), SIGN_RADIUS);
        Label(name + " Headline", rt.Transform, headline, 40, TextAnchor.MiddleCenter, s_white,
            new Vector2(0.5f, 1f), new Vector2(0f, -46f), new Vector2(580f, 56f)).OutlineWidth = 3f;
        Label(name + " Line", rt.Transform, line, 26, TextAnchor.MiddleCenter, Color.FromHex(0xFFF3BF),
            new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(580f, 34f));
        rt.GameObject.SetActive(active);
        return rt.GameObject;
    }
}
