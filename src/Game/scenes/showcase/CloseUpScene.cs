using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// "Close-up Test": the round props of the built levels (a ball, a saw, the sun, a +1 pickup) beside a
/// character, seen from close by, held still, to judge their edges and how they sit with the flat
/// characters.
/// </summary>
public static class CloseUpScene
{
    public const string NAME = "Close-up Test";

    public static void Register(SceneRegistry registry) => registry.Register(NAME, _ => Build());

    private static void Build()
    {
        TestScenes.Camera(new Vector3(0f, 0f, -3.6f)).GetComponent<Camera>()!.BackgroundColor = new Color(0.42f, 0.62f, 0.72f);
        var table = new GameObject("Prefabs Manager").AddComponent<PrefabsManager>();
        LevelTemplates.Fill(table);
        // Turned as the level builder turns them: the round ones are built about their y axis.
        Quaternion faceCamera = MathUtil.FromEulerDegrees(90f, 0f, 0f);
        Place(table.m_prefabBall, new Vector3(-2.1f, 0.35f, 0f), faceCamera, new Vector3(1.5f, 2f, 1.5f));
        Place(table.m_prefabSaw, new Vector3(-0.2f, 0.5f, 0f), MathUtil.FromEulerDegrees(90f, -90f, -90f), new Vector3(1.3f, 1f, 1.3f));
        Place(table.m_prefabSun, new Vector3(1.4f, 1.1f, 0f), faceCamera, new Vector3(0.8f, 1f, 0.8f));
        Place(table.m_prefabPlus1Pull, new Vector3(1.3f, -0.6f, 0f), Quaternion.Identity, Vector3.One);
        GameObject character = EngineObject.Instantiate(RagdollTemplates.Get(2), new Vector3(2.7f, 0.2f, 0f), Quaternion.Identity);
        TestScenes.Freeze(character);
    }

    private static void Place(GameObject? template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (template is null) return;
        GameObject o = EngineObject.Instantiate(template, position, rotation);
        o.Transform.LocalScale = scale;
        TestScenes.Freeze(o);
    }
}
