using System.Reflection;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Contact damage reads the material of the collider that was hit, so every solid collider needs one.</summary>
public class TemplateMaterialTests
{
    [Fact]
    public void Every_solid_collider_of_a_template_with_a_material_carries_one_of_its_own()
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        PrefabsManager? table = null;
        engine.Scenes.Register("Table", _ =>
        {
            table = new GameObject("Prefabs Manager").AddComponent<PrefabsManager>();
            LevelTemplates.Fill(table);
        });
        engine.Scenes.LoadSceneNow("Table");

        var missing = new List<string>();
        foreach (FieldInfo f in typeof(PrefabsManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.GetValue(table) is not GameObject template) continue;
            // Items without a material of their own (pickups, bombs) deal no contact damage by design.
            if (template.GetComponentInChildren<bfMaterial>(true) is null) continue;
            foreach (Collider c in template.GetComponentsInChildren<Collider>(true))
            {
                if (c.IsTrigger) continue;
                if (c.GameObject.GetComponent<bfMaterial>() is null) missing.Add($"{f.Name}: '{c.GameObject.Name}'");
            }
        }
        Assert.Empty(missing);
        LevelFixture.Close(engine);
    }
}
