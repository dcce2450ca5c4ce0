using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Levels;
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
/// portrait windows in UI units of a 1024 x 576 canvas (576 x 1024 in portrait).
/// </summary>
public static class CharacterSelectionScene
{
    public const string NAME = "Character Selection";
    public const string GAME_ID = "bonkfall-desktop";
    public const string PLACEMENT_ID = "rewardedLevelUp";

    /// <summary>Where the shown ragdoll hangs from.</summary>
    public static readonly Vector3 HANG_POINT = new(0f, 1.75f, 0f);

    public static readonly Vector2 REFERENCE = new(1024f, 576f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(SceneRegistry registry) => registry.Register(NAME, _ => Build());

    public static void Build()
    {
        ScreenKit.Camera(new Vector3(0f, 0.55f, -5.5f), new Color(0.3f, 0.42f, 0.62f));
        Backdrop();

        var start = new GameObject("Start Point");
        start.Transform.Position = HANG_POINT;
        start.AddComponent<Rigidbody>().IsKinematic = true;
        start.AddComponent<HingeJoint>();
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
        m.m_prefabRagdolls = new GameObject?[roster.Length];
        for (int i = 0; i < roster.Length; i++) m.m_prefabRagdolls[i] = roster[i];

        BuildInterface(m);
    }

    private static void BuildInterface(bfCharacterSelectionManager m)
    {
        Canvas canvas = ScreenKit.Canvas("Canvas - Character Selection", REFERENCE);
        Transform root = canvas.Transform;
        LevelHudLayout layout = canvas.GameObject.AddComponent<LevelHudLayout>();

        Button back = ScreenKit.IconButton("Button - Back", root, Centre, Vector2.Zero, 84f, ScreenKit.Grey, HudArt.Icon.ArrowLeft, "BACK", m, nameof(bfCharacterSelectionManager.OnPressedBack));
        Place(layout, back, new Vector2(-450f, 226f), new Vector2(-230f, 450f));

        Text total = ScreenKit.Label("Text - Total", root, "TOTAL = $0", 26, ScreenKit.Gold, Centre, Vector2.Zero, new Vector2(380f, 40f), TextAnchor.MiddleRight);
        Place(layout, total, new Vector2(300f, 250f), new Vector2(90f, 450f));
        m.m_textsTotalPain = new Text?[] { total };

        Text name = ScreenKit.Label("Text - Name", root, "", 46, ScreenKit.White, Centre, Vector2.Zero, new Vector2(560f, 60f), outline: 3f);
        Place(layout, name, new Vector2(0f, 238f), new Vector2(0f, 372f));
        Text properties = ScreenKit.Label("Text - Properties", root, "", 16, Color.FromHex(0xFFE8A3), Centre, Vector2.Zero, new Vector2(520f, 60f));
        Place(layout, properties, new Vector2(0f, 188f), new Vector2(0f, 318f));
        Text level = ScreenKit.Label("Text - Level", root, "LEVEL 1", 16, ScreenKit.White, Centre, Vector2.Zero, new Vector2(260f, 36f));
        Place(layout, level, new Vector2(-330f, 40f), new Vector2(-140f, 268f));
        Text hitpoints = ScreenKit.Label("Text - Hitpoints", root, "HIT POINTS 0", 22, Color.FromHex(0xFFA8A8), Centre, Vector2.Zero, new Vector2(300f, 36f));
        Place(layout, hitpoints, new Vector2(-330f, 4f), new Vector2(140f, 268f));
        m.m_textsName = new Text?[] { name };
        m.m_textsProperties = new Text?[] { properties };
        m.m_textsLevel = new Text?[] { level };
        m.m_textsHitpoints = new Text?[] { hitpoints };

        Button prev = ScreenKit.IconButton("Button - Prev", root, Centre, Vector2.Zero, 84f, ScreenKit.Grey, HudArt.Icon.ArrowLeft, null, m, nameof(bfCharacterSelectionManager.OnPressedPrev));
        Button next = ScreenKit.IconButton("Button - Next", root, Centre, Vector2.Zero, 84f, ScreenKit.Grey, HudArt.Icon.ArrowRight, null, m, nameof(bfCharacterSelectionManager.OnPressedNext));
        Place(layout, prev, new Vector2(-190f, 30f), new Vector2(-220f, 60f));
        Place(layout, next, new Vector2(190f, 30f), new Vector2(220f, 60f));

        var wide = new Vector2(270f, 66f);
        Button select = ScreenKit.WideButton("Button - Select", root, Centre, Vector2.Zero, wide, ScreenKit.Green, "PLAY AS THIS ONE", null, m, nameof(bfCharacterSelectionManager.OnPressedBack), out _);
        Button unlock = ScreenKit.WideButton("Button - Unlock", root, Centre, Vector2.Zero, wide, ScreenKit.Green, "UNLOCK", "UNLOCK $0", m, nameof(bfCharacterSelectionManager.OnPressedUnlock), out Text? unlockPrice, HudArt.Icon.Padlock);
        Button levelUp = ScreenKit.WideButton("Button - Level Up Price", root, Centre, Vector2.Zero, wide, ScreenKit.Blue, "LEVEL UP", "$0", m, nameof(bfCharacterSelectionManager.OnPressedLevelUpPrice), out Text? levelUpPrice, HudArt.Icon.Boosters);
        Button levelUpVideo = ScreenKit.WideButton("Button - Level Up Video", root, Centre, Vector2.Zero, wide, ScreenKit.Purple, "LEVEL UP FOR FREE", "WATCH AN ADVERT", m, nameof(bfCharacterSelectionManager.OnPressedLevelUpVideo), out _);
        Text pulls = ScreenKit.Label("Text - Pulls", root, "PULLS = 3", 22, ScreenKit.Gold, Centre, Vector2.Zero, new Vector2(270f, 32f));
        Button buyAPull = ScreenKit.WideButton("Button - Buy A Pull", root, Centre, Vector2.Zero, wide, ScreenKit.Orange, "BUY A PULL", "$0", m, nameof(bfCharacterSelectionManager.OnPressedBuyAPull), out Text? pullPrice);
        Place(layout, select, new Vector2(345f, 150f), new Vector2(0f, -200f));
        Place(layout, unlock, new Vector2(345f, 150f), new Vector2(0f, -200f));
        Place(layout, levelUp, new Vector2(345f, 72f), new Vector2(-144f, -280f));
        Place(layout, levelUpVideo, new Vector2(345f, -6f), new Vector2(144f, -280f));
        Place(layout, pulls, new Vector2(345f, -78f), new Vector2(-144f, -346f));
        Place(layout, buyAPull, new Vector2(345f, -120f), new Vector2(144f, -360f));
        m.m_buttonsSelect = new GameObject?[] { select.GameObject };
        m.m_buttonsUnlock = new GameObject?[] { unlock.GameObject };
        m.m_buttonsLevelUpPrice = new GameObject?[] { levelUp.GameObject };
        m.m_buttonsLevelUpVideo = new GameObject?[] { levelUpVideo.GameObject };
        m.m_textsUnlockPrice = new Text?[] { unlockPrice };
        m.m_textsLevelUpPrice = new Text?[] { levelUpPrice };
        m.m_textsPulls = new Text?[] { pulls };
        m.m_textsBuyAPullPrice = new Text?[] { pullPrice };

        Button colour = ScreenKit.WideButton("Button - Color Selector Open", root, Centre, Vector2.Zero, new Vector2(230f, 66f), ScreenKit.Red, "BLOOD COLOUR", null, m, nameof(bfCharacterSelectionManager.OnPressedColorSelectorOpen), out _);
        Place(layout, colour, new Vector2(-375f, -226f), new Vector2(0f, -446f));

        GameObject picker = ColorPickerPanel.Build(root, canvas, m);
        layout.Add(picker.GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(0f, 20f));
        m.m_colorSelectors = new GameObject?[] { picker };
        picker.SetActive(false);

        layout.Apply(LevelHudLayout.IsPortrait());
    }

    private static void Place(LevelHudLayout layout, Component c, Vector2 landscape, Vector2 portrait)
        => layout.Add(c.GameObject.GetComponent<RectTransform>()!, landscape, portrait);

    private static void Backdrop()
    {
        var go = new GameObject("Backdrop");
        go.Transform.Position = new Vector3(0f, 0.5f, 4f);
        go.Transform.LocalScale = new Vector3(28f, 16f, 1f);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        r.SharedMaterial = new Material("Character Backdrop") { Texture = PropArt.Backdrop(), Lit = false, RenderQueue = Material.QueueBackground };

        var glow = new GameObject("Spotlight");
        glow.Transform.Position = new Vector3(0f, 0.9f, 2f);
        glow.Transform.LocalScale = new Vector3(5.5f, 5.5f, 1f);
        MeshRenderer g = glow.AddComponent<MeshRenderer>();
        g.Mesh = ContentMeshes.Quad;
        g.SharedMaterial = new Material("Spotlight") { Texture = HudArt.Glow(), Color = new Color(1f, 0.95f, 0.8f, 0.55f), Lit = false, Blend = BlendMode.Alpha, RenderQueue = Material.QueueTransparent };
    }

    /// <summary>The rope the ragdoll hangs from, up out of the picture.</summary>
    private static void Rope(Vector3 hangPoint)
    {
        var rope = new GameObject("Rope");
        rope.Transform.Position = hangPoint + new Vector3(0f, 2.5f, 0.05f);
        rope.Transform.LocalScale = new Vector3(0.05f, 2.5f, 0.05f);
        MeshRenderer r = rope.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Cylinder;
        r.SharedMaterial = new Material("Rope") { Color = Color.FromHex(0x8A6B45), Lit = true };
    }
}
