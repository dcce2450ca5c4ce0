/*
 * Registers and builds the boosters screen. Build sets up the camera, the backdrop and the audio
 * objects, then creates the booster manager, which has to exist before the canvases because their
 * buttons take it as target. BuildCanvas runs once for landscape and once for portrait, calls Card
 * for both boosters and appends the hidden labels it gets back to two lists shared by the runs.
 * After both runs the lists become the manager's arrays, so one manager drives both layouts, and a
 * selector holds the two canvases.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// "Boosters": two cards, three extra pulls for 20 attempts and double score for 10, each earned by
/// watching an advert and each with its label of attempts left while in force; two links at the
/// foot and the way back to the level. Side by side in landscape, stacked in portrait (one canvas
/// each), in UI units of a 1024 x 576 design that fits the window whole.
/// </summary>
public static class BoostersScene
{
    public const string NAME = "Boosters";
    public const string GAME_ID = "bonkfall-desktop";
    public const string PLACEMENT_ID = "rewardedBooster";

    /// <summary>
    /// Positions given with this anchor are offsets from the middle of the canvas, with y growing
    /// upwards, so the layout stays centred when the window is wider or taller than the design.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(SceneRegistry registry) => registry.Register(NAME, _ => Build());

    public static void Build()
    {
        ScreenKit.Camera(new Vector3(0f, 0f, -6f), new Color(0.3f, 0.42f, 0.62f));
        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0f, 0f, 4f);
        // The plane stands 10 units in front of the camera (z 4 against -6). Its size has to cover
        // the view at that distance, so check it again after moving either of them.
        backdrop.Transform.LocalScale = new Vector3(28f, 16f, 1f);
        MeshRenderer r = backdrop.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        r.SharedMaterial = new Material("Boosters Backdrop") { Texture = PropArt.Backdrop(), Lit = false, RenderQueue = Material.QueueBackground };

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();

        var managerObject = new GameObject("Booster Manager");
        bfBoosterManager m = managerObject.AddComponent<bfBoosterManager>();
        m.m_gameIDAndroid = GAME_ID;
        m.m_gameIDIOS = GAME_ID;
        m.m_placementIDAndroid = PLACEMENT_ID;
        m.m_placementIDIOS = PLACEMENT_ID;

        // Each BuildCanvas call adds one label to each list, so index 0 belongs to landscape and
        // index 1 to portrait.
        var pullsLabels = new List<GameObject?>();
        var scoreLabels = new List<GameObject?>();
        GameObject landscape = BuildCanvas(m, false, pullsLabels, scoreLabels);
        GameObject portrait = BuildCanvas(m, true, pullsLabels, scoreLabels);
        var selector = new GameObject("Aspect Ratio Canvas Selector").AddComponent<AspectRatioCanvasSelector>();
        selector.m_canvasLandscape = landscape;
        selector.m_canvasPortrait = portrait;
        // Both canvas fields have to be filled before this call, which settles the canvas for the
        // current window as part of the build.
        selector.UpdateCanvas();
        // ToArray copies the list as it stands, so these two assignments must stay behind both
        // BuildCanvas calls; a label added later would not reach the manager.
        m.m_textsActivePlus3Pulls = pullsLabels.ToArray();
        m.m_textsActiveTimes3Score = scoreLabels.ToArray();
    }

    private static GameObject BuildCanvas(bfBoosterManager m, bool portrait, List<GameObject?> pullsLabels, List<GameObject?> scoreLabels)
    {
        Canvas canvas = ScreenKit.Canvas(portrait ? "Canvas - Boosters Portrait" : "Canvas - Boosters",
            portrait ? CharacterSelectionScene.REFERENCE_PORTRAIT : CharacterSelectionScene.REFERENCE);
        canvas.ScaleMode = CanvasScaleMode.Expand;
        Transform root = canvas.Transform;
        // Picks one of two hand-placed positions: the first pair is for landscape, the second for
        // portrait. At(210, 0, 0, -170) gives (210, 0) in landscape and (0, -170) in portrait.
        Vector2 At(float lx, float ly, float px, float py) => portrait ? new Vector2(px, py) : new Vector2(lx, ly);

        ScreenKit.IconButton("Button - Back", root, Centre, At(-450f, 226f, -230f, 450f), 84f, ScreenKit.Grey, HudArt.Icon.ArrowLeft, "BACK", m, nameof(bfBoosterManager.OnPressedBack));
        ScreenKit.Label("Text - Title", root, "BOOSTERS", 52, ScreenKit.White, Centre, At(0f, 228f, 40f, 450f), new Vector2(500f, 64f), outline: 3f);

        // Cards are 380 x 300, so centres at x = -210 and 210 leave a gap of 40 in landscape, and
        // centres at y = 170 and -170 leave the same gap when stacked in portrait.
        Card(root, m, At(-210f, 0f, 0f, 170f), ScreenKit.Green, "+3 PULLS", "every attempt, for your next 20", nameof(bfBoosterManager.OnPressedPlus3Pulls), out GameObject pullsActive);
        Card(root, m, At(210f, 0f, 0f, -170f), ScreenKit.Orange, "x2 SCORE", "all pain doubled, for your next 10", nameof(bfBoosterManager.OnPressedTimes3Score), out GameObject scoreActive);
        pullsLabels.Add(pullsActive);
        scoreLabels.Add(scoreActive);

        ScreenKit.WideButton("Button - Itch IO", root, Centre, At(-150f, -236f, -140f, -440f), new Vector2(260f, 54f), ScreenKit.Grey, "MORE GAMES", null, m, nameof(bfBoosterManager.OnPressedItchIO), out _);
        ScreenKit.WideButton("Button - Harbek Dot Com", root, Centre, At(150f, -236f, 140f, -440f), new Vector2(260f, 54f), ScreenKit.Grey, "HARBEK.COM", null, m, nameof(bfBoosterManager.OnPressedHarbekDotCom), out _);
        return canvas.GameObject;
    }

    /// <summary>One booster: a panel with its name, what it does, the advert button and the hidden "ACTIVE (n)" label.</summary>
    private static void Card(Transform root, bfBoosterManager m, Vector2 position, Color color, string headline, string line, string handler, out GameObject active)
    {
        RectTransform card = ScreenKit.Panel("Panel - " + headline, root, Centre, position, new Vector2(380f, 300f), ScreenKit.PanelDark, 26);
        Transform t = card.Transform;
        // The icon below uses the same anchor and position at a smaller size (58 against 92), so
        // it sits in the middle of this badge and has to be added after it.
        ScreenKit.Picture("Image - " + headline + " Badge", t, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(92f, 92f), HudArt.Panel(92, 92, 24, color), ScreenKit.White);
        ScreenKit.Picture("Image - " + headline + " Icon", t, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(58f, 58f), HudArt.IconTexture(HudArt.Icon.Boosters), ScreenKit.White);
        ScreenKit.Label("Text - " + headline, t, headline, 42, ScreenKit.White, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(360f, 52f), outline: 3f);
        ScreenKit.Label("Text - " + headline + " Line", t, line, 20, Color.FromHex(0xFFF3BF), new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(360f, 28f));
        // The handler arrives as a method name and is looked up on the manager; callers pass
        // nameof, so renaming a handler there cannot leave a stale string here.
        ScreenKit.WideButton("Button - " + headline, t, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(300f, 64f), ScreenKit.Purple, "WATCH AN ADVERT", null, m, handler, out _);
        Text label = ScreenKit.Label("Text - Active " + headline, t, "ACTIVE (0)", 22, Color.FromHex(0x8CE99A), new Vector2(1f, 1f), new Vector2(-78f, -28f), new Vector2(140f, 30f));
        active = label.GameObject;
        // The label starts hidden, and its object goes back to the caller because the manager
        // needs it to show the label later.
        active.SetActive(false);
    }
}
