namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-4: the slide of doom: a long slide from the start down to the right, saws and a spinning
/// triangle over it where it steepens, and at its foot a cog, a ramp back to the pistons, a rotor and
/// rubber in the corner to bounce the ragdoll back in; spikes stand out of the wall and the floor.
/// </summary>
public class Level34New31 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(2500, 200, 2000, -600, 0);
        CreateBGBox(2500, 200, 2000, 3200, 0);
        CreateBGBox(2500, 200, -400, 1300, 0.5);
        CreateBGBox(2500, 200, 4400, 1300, 0.5);
        CreateBGBox(120, 20, 400, 360, 0);
        CreateBGBox(700, 20, 1100, 700, 0.12);
        CreateBGBox(700, 20, 2300, 1300, 0.16);
        CreateBGBox(600, 20, 3300, 2000, 0.1);
        CreateSaw(181, 4, 1600, 560, 9300, -2.65);
        CreateSaw(90, 4, 2700, 1330, 14400, -5.2);
        CreateRotatingTriangle(230, 2000, 900, -1.2, 6400, 2);
        CreateRotatingCog(110, 3800, 2400, 1, 6000, 4);
        CreateCrankPart(1200, 2500, -1.1, 6200, 7.9);
        CreateCrank(2500, 2960, -1.3, 6600, 32.7, true, 90);
        CreateCrank(2800, 2960, -1.3, 6600, 32.7, true, 90);
        CreateCrank(3100, 2960, -1.05, 6100, 34.4, true, 90);
        // The bomb waits on the last stretch of the slide, the packs on their shelves.
        CreateCherryBomb(3450, 2006);
        CreateHealthPack(3850, 2618);
        CreateHealthPack(250, 2563);
        // Past the cog a ramp sends the ragdoll back left onto the pistons.
        CreateBGBox(232, 19, 3700, 2700, -0.08);
        // A shelf on the left, where a throw down off the start comes to the floor.
        CreateBGBox(103, 14, 250, 2600, 0);
        // Rubber: a pad on the floor before the rotor, a wall pad where the slide ends, a kicker in the corner.
        CreateBGBoxRubber(94, 16, 1900, 2984, 0);
        CreateBGBoxRubber(249, 15, 4180, 1600, 0.5);
        CreateBGBoxRubber(114, 26, -115, 2915, 0.25);
        // Stone spikes: on the floor between the rotor and the pistons and beyond them, and one out of the left wall.
        CreateBGTriangle(82, 267, 0, 2150, 2895.2);
        CreateBGTriangle(31, 252, 0, 1650, 2901.1);
        CreateBGTriangle(73, 126, 0, 3380, 2950.5);
        CreateBGTriangle(56, 183, 0.5, -128.2, 1500);
        CreateBGTriangleRubber(31, 217, 0, 700, 2914.8);
    }
}
