namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-1: the house of pain: three great spinning triangles fill the hall, with saws between them,
/// a rotor and two pistons on the floor, and rubber pads that throw the ragdoll back in.
/// </summary>
public class Level31New28 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(1885.88, 1304.5);
        CreateBGBox(1900, 200, 1900, -500, 0);
        CreateBGBox(1900, 200, 1900, 2400, 0);
        CreateBGBox(1900, 200, 100, 950, 0.5);
        CreateBGBox(1900, 200, 3700, 950, 0.5);
        CreateBGBox(150, 20, 1885.88, 1480, 0);
        CreateRotatingTriangle(500, 900, 500, -1.25, 6500, 2);
        CreateRotatingTriangle(500, 2900, 500, 1, 6000, 2);
        CreateRotatingTriangle(500, 1900, 200, 1, 6000, 2);
        CreateSaw(186, 4, 900, 1500, 6000, 1);
        CreateSaw(173, 4, 2900, 1500, 6300, -1.15);
        CreateSaw(273, 4, 1900, -30, 6000, 1);
        CreateBGBoxRubber(200, 20, 600, 2150, 0);
        CreateBGBoxRubber(200, 20, 3200, 2150, 0);
        CreateBGTriangleRubber(60, 200, 0.5, 360, 900);
        CreateBGTriangleRubber(60, 200, -0.5, 3440, 900);
        CreateCrankPart(1400, 900, 1, 6000, 6);
        CreateCrank(2500, 2120, 1, 6000, 23.4, true, 72);
        CreateCrank(1300, 2120, -1.2, 6400, 23.4, true, 72);
        CreateBGBox(125, 21, 1220.65, 193.98, 0);
        CreateBGBox(211, 15, 2421.14, 678.92, 0);
        CreateBGBox(223, 23, 2124.21, 1878.43, -0.1);
        CreateBGBox(124, 24, 2374.19, 401.4, -0.15);
    }
}
