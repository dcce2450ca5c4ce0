using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// A developer scene: one burst of 5,000 particles in the first frame into a system of the default
/// 4,000 slots, so the pool's limit (the oldest give way) can be seen and measured.
/// </summary>
public static class ParticleBurstScene
{
    public const string NAME = "Particle Burst";

    public const int BURST = 5000;

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -9f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex(0x1C2233);

        var burst = new GameObject("Particle System - Burst");
        ParticleSystem ps = burst.AddComponent<ParticleSystem>();
        ps.GravityModifier = 0.15f;
        ps.FadeOutFraction = 0.4f;
        ps.Texture = ShowcaseArt.DotSheet();
        ps.TilesX = 2;
        ps.TilesY = 2;
        ps.SheetStartFrame = 0;
        burst.AddComponent<ParticleBurst>().m_count = BURST;
    }
}
