using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// "Sound Test": the audio objects a level holds (the sound manager, the music player and a
/// changer for the in-game track) and a sequence that asks for every effect in turn, in front of a
/// plain backdrop with the name of the effect last asked for. For listening, and for the window
/// run that plays through the real audio device.
/// </summary>
public static class SoundTestScene
{
    public const string NAME = "Sound Test";

    /// <summary>The name of the label that shows the effect last asked for.</summary>
    public const string LABEL = "Text - Effect";

    public static void Register(SceneRegistry registry) => registry.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -9f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex(0x24304A);

        Add("Back Wall", MeshPrimitives.Quad, new Vector3(0f, 2f, 3f), new Vector3(34f, 18f, 1f), Color.FromHex(0x34466A));
        Add("Floor", MeshPrimitives.Cube, new Vector3(0f, -3.2f, 0f), new Vector3(40f, 0.6f, 6f), Color.FromHex(0x5E6B58));
        // A row of speakers marks the five places the effects come from, left to right.
        for (int i = 0; i < 5; i++)
        {
            float x = -4f + 2f * i;
            Add("Speaker " + i, MeshPrimitives.Cube, new Vector3(x, -2.2f, 0.5f), new Vector3(0.9f, 1.4f, 0.9f), Color.FromHex(0x2A2A30));
            Add("Cone " + i, MeshPrimitives.Cylinder, new Vector3(x, -2.0f, 0.02f), new Vector3(0.6f, 0.02f, 0.6f), Color.FromHex(0xB8B8C0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        }

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(zuBGMManager.Track.InGame1);

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        Text title = AddText("Text - Title", canvas.Transform, new Vector2(0f, -60f), "SOUND TEST", 48);
        title.Color = Color.FromHex(0xF2B233);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        Text label = AddText(LABEL, canvas.Transform, new Vector2(0f, -120f), "", 26);

        var sequence = new GameObject("Sound Test Sequence").AddComponent<SoundTestSequence>();
        sequence.m_label = label;
    }

    private static void Add(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.Rotation = r;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name) { Color = color };
    }

    private static Text AddText(string name, Transform parent, Vector2 position, string value, int size)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(900f, size * 1.4f);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        return text;
    }
}
