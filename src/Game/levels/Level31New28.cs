namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-1: the house of pain: three great spinning triangles fill the hall under a saw in the
/// roof, two ramps beside the start pour the ragdoll into the side saws, and under those saws two
/// chutes feed it onto the pistons, which kick it back up past the rotor and the rubber.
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
        // The middle triangle stands clear below the roof saw, so a throw up meets one and then the other.
        CreateRotatingTriangle(500, 900, 500, -1.25, 6500, 2);
        CreateRotatingTriangle(500, 2900, 500, 1, 6000, 2);
        CreateRotatingTriangle(500, 1900, 540, 1, 6000, 2);
        CreateSaw(186, 4, 900, 1500, 6000, 1);
        CreateSaw(173, 4, 2900, 1500, 6300, -1.15);
        CreateSaw(273, 4, 1900, -40, 6000, 1);
        CreateBGBoxRubber(200, 20, 600, 2180, 0);
        CreateBGBoxRubber(200, 20, 3200, 2180, 0);
        CreateBGTriangleRubber(60, 200, 0.5, 360, 900);
        CreateBGTriangleRubber(60, 200, -0.5, 3440, 900);
        CreateCrankPart(1400, 900, 1, 6000, 6);
        CreateCrank(2500, 2120, 1, 6000, 23.4, true, 72);
        CreateCrank(1300, 2120, -1.2, 6400, 23.4, true, 72);
        // A throw off either side of the start lands on a ramp that tips it down into that side's saw.
        CreateBGBox(220, 15, 1350, 1290, -0.06);
        CreateBGBox(220, 15, 2430, 1290, 0.06);
        // Under the side saws the chutes slope in towards the pistons.
        CreateBGBox(150, 12, 960, 2040, 0.12);
        CreateBGBox(150, 12, 2840, 2040, -0.12);
    }
}
