using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Ragdoll;

/// <summary>
/// A headless engine with an empty scene, the damage model's statics reset, and every sound request
/// recorded. Objects are made in the running scene; <see cref="Template"/> trees are instantiated so
/// that their creation steps run in the engine's order, as a spawned ragdoll's do.
/// </summary>
internal sealed class DamageFixture : IDisposable
{
    public readonly Engine Engine;
    public readonly List<(string kind, Vector3 at, float strength)> Sounds = new();
    public readonly Material Normal = new("normal") { Color = new Color(0.8f, 0.6f, 0.4f) };
    public readonly Material Hurt = new("hurt") { Color = new Color(1f, 0.4f, 0.4f) };
    public readonly Material Bones = new("bones") { Color = new Color(0.95f, 0.95f, 0.9f) };

    public DamageFixture(int seed = 7, Action<Scene>? build = null, bool physics = false)
    {
        Log.Clear();
        Log.Writer = null;
        bfHitManager.sm_collisionsEnabled = true;
        bfGameController.sm_instance = null;
        bfGameController.sm_particleColor = Color.White;
        bfGameController.sm_particleSize = 0.5f;
        Array.Clear(bfGameController.sm_characterLevels);
        PrefabsManager.sm_instance = null;
        bfSounds.sm_observer = (k, p, s) => Sounds.Add((k, p, s));
        var options = new EngineOptions { Headless = true, Seed = seed };
        Engine = physics ? Bonkfall.Platform.Host.EngineFactory.Create(options) : new Engine(options);
        Engine.Scenes.Register("Damage Test", s => build?.Invoke(s));
        Engine.Scenes.LoadSceneNow("Damage Test");
    }

    public void Dispose()
    {
        bfSounds.sm_observer = null;
        bfGameController.sm_instance = null;
        PrefabsManager.sm_instance = null;
        Engine.Dispose();
    }

    public List<string> SoundKinds()
    {
        var l = new List<string>();
        foreach (var s in Sounds) l.Add(s.kind);
        return l;
    }

    public int CountSounds(string kind)
    {
        int n = 0;
        foreach (var s in Sounds) if (s.kind == kind) n++;
        return n;
    }

    /// <summary>
    /// A level controller that only counts pain (pending, not yet rolled up): it is kept outside the
    /// scene, so none of its level behaviour runs, and registered as the single instance by hand.
    /// </summary>
    public bfGameController Controller() => PainCounter();

    public static bfGameController PainCounter()
    {
        var gc = GameObject.CreateTemplate("Game Controller").AddComponent<bfGameController>();
        bfGameController.sm_instance = gc;
        return gc;
    }

    /// <summary>A particle system under the scene name the damage model looks up.</summary>
    public ParticleSystem Particles(string name) => new GameObject(name).AddComponent<ParticleSystem>();

    /// <summary>A body with a material in the running scene.</summary>
    public GameObject Body(string name, bfMaterial.MaterialType type = bfMaterial.MaterialType.Stone, float multiplier = 1f)
    {
        var go = new GameObject(name);
        var m = go.AddComponent<bfMaterial>();
        m.m_material = type;
        m.m_damageMultiplier = multiplier;
        return go;
    }

    /// <summary>A picture child with a renderer and the sprite vanish effect, as every part and prop has.</summary>
    public static GameObject Look(GameObject parent, Material m)
    {
        var look = new GameObject("Sprite", parent.Transform);
        look.AddComponent<MeshRenderer>().SharedMaterial = m;
        look.AddComponent<bfVanishSprite>();
        return look;
    }

    /// <summary>A body part (in a template or the scene) with hit manager, material, joint graph and look.</summary>
    public GameObject Part(string name, Transform? parent, float hitPoints, bool head = false, float detachLimit = 0f, bool skeleton = false)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        Look(go, Normal);
        var hm = go.AddComponent<bfHitManager>();
        hm.m_hitPoints = hitPoints;
        hm.m_isHead = head;
        hm.m_detachLimit = detachLimit;
        hm.m_canTurnToSkeleton = skeleton;
        hm.m_materialNormal = Normal;
        hm.m_materialHit = Hurt;
        hm.m_materialSkeleton = Bones;
        go.AddComponent<bfMaterial>();
        go.AddComponent<bfConnectedBodiesManager>();
        go.Tag = "Player";
        if (parent is null || parent.GameObject.Scene is not null) hm.SetHitPoints(hitPoints);
        return go;
    }

    public static void Join(GameObject a, GameObject b)
    {
        a.GetComponent<bfConnectedBodiesManager>()!.m_connectedBodies.Add(b);
        b.GetComponent<bfConnectedBodiesManager>()!.m_connectedBodies.Add(a);
    }

    /// <summary>An inactive template tree kept outside the scene.</summary>
    public static GameObject Template(string name) => GameObject.CreateTemplate(name);

    public static bfHitManager Hm(GameObject go) => go.GetComponent<bfHitManager>()!;

    public static bfConnectedBodiesManager Cbm(GameObject go) => go.GetComponent<bfConnectedBodiesManager>()!;

    public static MeshRenderer LookOf(GameObject go) => go.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>A one-point contact whose raw speed term is <paramref name="rawDamage"/> (0.25 × speed).</summary>
    public static bfContact Hit(float rawDamage, Vector3? point = null, Vector3? normal = null)
        => bfContact.Single(new Vector3(rawDamage * 4f, 0f, 0f), point ?? new Vector3(1f, 2f, 0f), normal ?? Vector3.UnitY);

    /// <summary>Runs frames of one physics step each.</summary>
    public void Steps(int n) => Engine.Step(n, 0.02);
}
