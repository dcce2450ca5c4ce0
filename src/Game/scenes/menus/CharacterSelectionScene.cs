/*
 * Builds the screen on which a character is looked at, unlocked and levelled up. Build makes the
 * world part first (camera, backdrop, hanging point, rope), then the manager with the ragdoll
 * roster, and last the interface, whose buttons call the manager by method name. BuildInterface
 * runs BuildCanvas once per orientation; both runs add their texts and buttons to one Lists
 * object, which is then copied into the manager's arrays. The manager thus reaches the same
 * control in both layouts, whichever canvas is showing.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// "Character Selection": the shown character hangs by its head from a rope in the middle, between
/// the previous and next arrows; its name and description above it, its level and hit points beside
/// it; the buttons to play as it, unlock it, level it up for pain or for an advert and to buy a pull
/// on the other side; the blood colour picker opens over the middle. Laid out for landscape and
/// portrait windows, one canvas each, in UI units of a 1024 x 576 design (576 x 1024 in portrait) that
/// fits the window whole.
/// </summary>
public static class CharacterSelectionScene
{
    public const string NAME = "Character Selection";
    public const string GAME_ID = "bonkfall-desktop";
    public const string PLACEMENT_ID = "rewardedLevelUp";

    /// <summary>Where the shown ragdoll hangs from.</summary>
    public static readonly Vector3 HANG_POINT = new(0f, 1.75f, 0f);

    /// <summary>
    /// The boosters screen uses these two sizes for its own canvases as well, so changing them
    /// rescales that screen too.
    /// </summary>
    public static readonly Vector2 REFERENCE = new(1024f, 576f);
    public static readonly Vector2 REFERENCE_PORTRAIT = new(576f, 1024f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(SceneRegistry registry) => registry.Register(NAME, _ => Build());

    public static void Build()
    {
        ScreenKit.Camera(new Vector3(0f, 0.55f, -5.5f), new Color(0.3f, 0.42f, 0.62f));
        Backdrop();

        var start = new GameObject("Start Point");
        start.Transform.Position = HANG_POINT;
        // Kinematic, so gravity and the weight of the ragdoll hanging from it do not move the
        // point.
        start.AddComponent<Rigidbody>().IsKinematic = true;
        start.AddComponent<HingeJoint>();
        // The rope is only a picture: it gets no body or joint and stays where it is built, while
        // the hinge above is what can hold a ragdoll.
        Rope(start.Transform.Position);

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();

        var managerObject = new GameObject("Character Selection Manager");
        bfCharacterSelectionManager m = managerObject.AddComponent<bfCharacterSelectionManager>();
        m.m_gameIDAndroid = GAME_ID;
        m.m_gameIDIOS = GAME_ID;
        m.m_placementIDAndroid = PLACEMENT_ID;
        m.m_placementIDIOS = PLACEMENT_ID;
        m.m_startPoint = start;
        GameObject[] roster = RagdollTemplates.All;
        // The manager gets an array of its own in roster order, so an index into it means the same
        // character as in RagdollTemplates.All, and replacing a slot here leaves the roster alone.
        m.m_prefabRagdolls = new GameObject?[roster.Length];
        for (int i = 0; i < roster.Length; i++) m.m_prefabRagdolls[i] = roster[i];

        BuildInterface(m);
    }

    // The screen is laid out twice, one canvas per orientation; every text and button the manager
    // drives is in both, and the manager's arrays hold both copies.
    private static void BuildInterface(bfCharacterSelectionManager m)
    {
        // One instance goes through both BuildCanvas calls. Landscape runs first, so in every list
        // index 0 is the landscape copy and index 1 the portrait one.
        var lists = new Lists();
        GameObject landscape = BuildCanvas(m, lists, portrait: false);
        GameObject portrait = BuildCanvas(m, lists, portrait: true);
        var selector = new GameObject("Aspect Ratio Canvas Selector").AddComponent<AspectRatioCanvasSelector>();
        selector.m_canvasLandscape = landscape;
        selector.m_canvasPortrait = portrait;
        // Needs both canvases assigned first. Calling it here settles the layout during the build.
        selector.UpdateCanvas();

        // The copies are taken after both canvases are built; taken earlier, they would lack the
        // portrait controls and the manager would leave those unchanged.
        m.m_textsTotalPain = lists.Total.ToArray();
        m.m_textsName = lists.Name.ToArray();
        m.m_textsProperties = lists.Properties.ToArray();
        m.m_textsLevel = lists.Level.ToArray();
        m.m_textsHitpoints = lists.Hitpoints.ToArray();
        m.m_buttonsSelect = lists.Select.ToArray();
        m.m_buttonsUnlock = lists.Unlock.ToArray();
        m.m_buttonsLevelUpPrice = lists.LevelUp.ToArray();
        m.m_buttonsLevelUpVideo = lists.LevelUpVideo.ToArray();
        m.m_textsUnlockPrice = lists.UnlockPrice.ToArray();
        m.m_textsLevelUpPrice = lists.LevelUpPrice.ToArray();
        m.m_textsPulls = lists.Pulls.ToArray();
        m.m_textsBuyAPullPrice = lists.PullPrice.ToArray();
        m.m_colorSelectors = lists.Pickers.ToArray();
    }

    /// <summary>
    /// Collects what the manager has to reach later. BuildCanvas must add exactly one entry to each
    /// list per call, otherwise the landscape and portrait copies no longer line up by index.
    /// </summary>
    private sealed class Lists
    {
        public readonly List<Text?> Total = new(), Name = new(), Properties = new(), Level = new(), Hitpoints = new();
        public readonly List<Text?> UnlockPrice = new(), LevelUpPrice = new(), Pulls = new(), PullPrice = new();
        public readonly List<GameObject?> Select = new(), Unlock = new(), LevelUp = new(), LevelUpVideo = new(), Pickers = new();
    }

    /// <summary>
    /// Builds one complete layout and returns its canvas object. A new control that the manager
    /// drives needs three steps: a list in Lists, an Add here and a copy to the manager in
    /// BuildInterface.
    /// </summary>
    private static GameObject BuildCanvas(bfCharacterSelectionManager m, Lists lists, bool portrait)
    {
        Canvas canvas = ScreenKit.Canvas(portrait ? "Canvas - Character Selection Portrait" : "Canvas - Character Selection", portrait ? REFERENCE_PORTRAIT : REFERENCE);
        canvas.ScaleMode = CanvasScaleMode.Expand;
        Transform root = canvas.Transform;
        // Takes the landscape position first and the portrait one second, both measured from the
        // centre. At(345, 72, -144, -280) is (345, 72) in landscape and (-144, -280) in portrait.
        Vector2 At(float lx, float ly, float px, float py) => portrait ? new Vector2(px, py) : new Vector2(lx, ly);

        ScreenKit.IconButton("Button - Back", root, Centre, At(-450f, 226f, -230f, 450f), 84f, ScreenKit.Grey, HudArt.Icon.ArrowLeft, "BACK", m, nameof(bfCharacterSelectionManager.OnPressedBack));
        lists.Total.Add(ScreenKit.Label("Text - Total", root, "TOTAL = $0", 26, ScreenKit.Gold, Centre, At(300f, 250f, 90f, 450f), new Vector2(380f, 40f), TextAnchor.MiddleRight));

        // Name and properties start empty because they depend on the character shown; the other
        // texts start with sample values that hold the place until the manager writes to them.
        lists.Name.Add(ScreenKit.Label("Text - Name", root, "", 46, ScreenKit.White, Centre, At(0f, 238f, 0f, 372f), new Vector2(560f, 60f), outline: 3f));
        lists.Properties.Add(ScreenKit.Label("Text - Properties", root, "", 16, Color.FromHex(0xFFE8A3), Centre, At(0f, 188f, 0f, 318f), new Vector2(520f, 60f)));
        // In landscape this and the hit points stand one above the other, 36 units apart, which is
        // the height of each box; in portrait they share one row at y = 268.
        lists.Level.Add(ScreenKit.Label("Text - Level", root, "LEVEL 1", 16, ScreenKit.White, Centre, At(-330f, 40f, -140f, 268f), new Vector2(260f, 36f)));
        lists.Hitpoints.Add(ScreenKit.Label("Text - Hitpoints", root, "HIT POINTS 0", 22, Color.FromHex(0xFFA8A8), Centre, At(-330f, 4f, 140f, 268f), new Vector2(300f, 36f)));

        ScreenKit.IconButton("Button - Prev", root, Centre, At(-160f, 30f, -220f, 60f), 84f, ScreenKit.Grey, HudArt.Icon.ArrowLeft, null, m, nameof(bfCharacterSelectionManager.OnPressedPrev));
        ScreenKit.IconButton("Button - Next", root, Centre, At(160f, 30f, 220f, 60f), 84f, ScreenKit.Grey, HudArt.Icon.ArrowRight, null, m, nameof(bfCharacterSelectionManager.OnPressedNext));

        // In landscape the action buttons form a column at x = 345 in steps of 78, which leaves 12
        // units between buttons 66 high. In portrait they pair up at x = -144 and 144, which
        // leaves 18 units between buttons 270 wide.
        var wide = new Vector2(270f, 66f);
        // Uses the same handler as the back button: choosing the character and leaving the screen
        // take the same path.
        lists.Select.Add(ScreenKit.WideButton("Button - Select", root, Centre, At(345f, 150f, 0f, -200f), wide, ScreenKit.Green, "PLAY AS THIS ONE", null,
            m, nameof(bfCharacterSelectionManager.OnPressedBack), out _).GameObject);
        // Stands exactly where the select button stands, and both are built active, so only one of
        // the two should be showing at a time. That is why the button objects themselves are
        // listed, not just their texts.
        lists.Unlock.Add(ScreenKit.WideButton("Button - Unlock", root, Centre, At(345f, 150f, 0f, -200f), wide, ScreenKit.Green, "UNLOCK", "FOR $0",
            m, nameof(bfCharacterSelectionManager.OnPressedUnlock), out Text? unlockPrice, HudArt.Icon.Padlock).GameObject);
        lists.LevelUp.Add(ScreenKit.WideButton("Button - Level Up Price", root, Centre, At(345f, 72f, -144f, -280f), wide, ScreenKit.Blue, "LEVEL UP", "$0",
            m, nameof(bfCharacterSelectionManager.OnPressedLevelUpPrice), out Text? levelUpPrice, HudArt.Icon.Boosters).GameObject);
        lists.LevelUpVideo.Add(ScreenKit.WideButton("Button - Level Up Video", root, Centre, At(345f, -6f, 144f, -280f), wide, ScreenKit.Purple, "LEVEL UP FOR FREE", "WATCH AN ADVERT",
            m, nameof(bfCharacterSelectionManager.OnPressedLevelUpVideo), out _).GameObject);
        lists.Pulls.Add(ScreenKit.Label("Text - Pulls", root, "PULLS = 3", 22, ScreenKit.Gold, Centre, At(345f, -78f, -144f, -346f), new Vector2(270f, 32f)));
        ScreenKit.WideButton("Button - Buy A Pull", root, Centre, At(345f, -120f, 144f, -360f), wide, ScreenKit.Orange, "BUY A PULL", "$0",
            m, nameof(bfCharacterSelectionManager.OnPressedBuyAPull), out Text? pullPrice);
        // These texts belong to buttons and come back through out parameters, so they are stored
        // separately from the button objects. The buy button is not listed at all; only its price
        // text is.
        lists.UnlockPrice.Add(unlockPrice);
        lists.LevelUpPrice.Add(levelUpPrice);
        lists.PullPrice.Add(pullPrice);

        ScreenKit.WideButton("Button - Color Selector Open", root, Centre, At(-375f, -226f, 0f, -446f), new Vector2(230f, 66f), ScreenKit.Red, "BLOOD COLOUR", null,
            m, nameof(bfCharacterSelectionManager.OnPressedColorSelectorOpen), out _);

        // Added last, so that its cover comes after the controls it has to lie over. Each canvas
        // has its own picker, and both go to the manager to be opened and closed.
        GameObject picker = ColorPickerPanel.Build(root, canvas, m);
        picker.SetActive(false);
        lists.Pickers.Add(picker);
        return canvas.GameObject;
    }

    private static void Backdrop()
    {
        var go = new GameObject("Backdrop");
        go.Transform.Position = new Vector3(0f, 0.5f, 4f);
        // At z = 4 the plane is 9.5 units from the camera at -5.5 and has to fill the view there.
        // The ragdoll hangs at z = 0, well in front of it.
        go.Transform.LocalScale = new Vector3(28f, 16f, 1f);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        r.SharedMaterial = new Material("Character Backdrop") { Texture = PropArt.Backdrop(), Lit = false, RenderQueue = Material.QueueBackground };

        var glow = new GameObject("Spotlight");
        // Between the ragdoll (z = 0) and the backdrop (z = 4), so the light falls behind the
        // character.
        glow.Transform.Position = new Vector3(0f, 0.9f, 2f);
        glow.Transform.LocalScale = new Vector3(5.5f, 5.5f, 1f);
        MeshRenderer g = glow.AddComponent<MeshRenderer>();
        g.Mesh = ContentMeshes.Quad;
        // Drawn in the transparent queue with alpha blending so that it mixes with the backdrop,
        // which is drawn earlier in the background queue.
        g.SharedMaterial = new Material("Spotlight") { Texture = HudArt.Glow(), Color = new Color(1f, 0.95f, 0.8f, 0.55f), Lit = false, Blend = BlendMode.Alpha, RenderQueue = Material.QueueTransparent };
    }

    /// <summary>The rope the ragdoll hangs from, up out of the picture.</summary>
    private static void Rope(Vector3 hangPoint)
    {
        var rope = new GameObject("Rope");
        // The offset upwards equals the vertical scale, 2.5. With a cylinder that reaches one unit
        // to either side of its centre, the lower end then meets the hang point, so change both
        // together. The small z offset puts the rope just behind that point.
        rope.Transform.Position = hangPoint + new Vector3(0f, 2.5f, 0.05f);
        rope.Transform.LocalScale = new Vector3(0.05f, 2.5f, 0.05f);
        MeshRenderer r = rope.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Cylinder;
        r.SharedMaterial = new Material("Rope") { Color = Color.FromHex(0x8A6B45), Lit = true };
    }
}
