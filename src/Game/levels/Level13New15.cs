/*
 * Builds a tower 1400 units wide inside, from the floor at y = 4300 to the roof at -580. Since y
 * grows downward, the climb runs towards smaller values, and the pieces are created roughly in
 * that order, each ledge followed by what stands on it. Ledges alternate between the left and
 * right walls, with turning hazards in the space between them. Coordinates are absolute, so a
 * ledge and its load have to be moved together.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-2: a tower climbed from the bottom. Two giant turning bats, a cog and two rotors bat the
/// ragdoll up from ledge to ledge, rockets stand ready to be tapped, and the head goal waits under
/// the roof.
/// </summary>
public class Level13New15 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(1241.89, 4060.81);
        CreateBGBox(60, 2600, 540, 1900, 0);
        CreateBGBox(60, 2600, 2060, 1900, 0);
        CreateBGBox(800, 60, 1300, -640, 0);
        CreateBGBox(800, 60, 1300, 4360, 0);
        CreateBGBox(100, 60, 700, 4240, 0);
        // A triangle's position is not on its base: the floor at 4300 is 71.36 below this y, about
        // 0.3925 of the second argument, 181.82. Change that argument and the y must change too,
        // or the base leaves the floor.
        CreateBGTriangle(150, 181.82, 0, 1000, 4228.64);
        CreateBGBox(150, 20, 750, 3800, 0);
        CreateRotatingBox(50, 512, 1650, 3850, 1.6, 7200, 2);
        CreateBall(127, 1870, 4174.94, 6, 4);
        CreateBox(92, 41, 760, 3738.94, 0);
        CreateRocketHead(1450, 4276.5);
        CreateHealthPack(700, 4164.2);
        CreateCherryBomb(880, 3763.1);
        CreateBGBox(200, 20, 1800, 3200, 0);
        // A lip on the ledge's open end, from x = 1600 to 1630, standing between the tall box at
        // 1700 and the drop.
        CreateBGBox(15, 40, 1615, 3140, 0);
        CreateBGBox(60, 15, 1940, 3500, 0);
        CreateBox(28, 64, 1700, 3115.96, 0);
        CreateHealthPack(1940, 3469.2);
        // A quarter turn lays the base against the left wall: 671.36 - 71.36 = 600, the wall's
        // inner face. The wedge at 1928.64 uses -0.5 to do the same against the right wall at
        // 2000.
        CreateBGTriangle(80, 181.82, 0.5, 671.36, 3300);
        CreateBGBox(150, 20, 750, 2550, 0);
        CreateRotatingBox(50, 512, 1000, 3000, 2.55, 9100, 2);
        CreateBall(32, 800, 2498.04, 6, 4);
        CreateRocketHead(880, 2506.5);
        CreateBGBox(60, 15, 1940, 2800, 0);
        CreateHealthPack(1940, 2769.2);
        CreateBGTriangle(80, 181.82, -0.5, 1928.64, 2400);
        CreateBGBox(60, 15, 660, 2200, 0);
        CreateCherryBomb(630, 2168.1);
        CreateCherryBomb(680, 2168.1);
        CreateRotatingCog(181, 1350, 2100, -2.2, 8400, 4);
        CreateBGBox(200, 20, 1800, 1950, 0);
        // The underside is 1827.9 + 102 = 1929.9, just above the ledge top at 1930, so the box
        // starts at rest instead of overlapping the ledge.
        CreateBoxBurnable(50, 102, 1800, 1827.9, 0);
        CreateRocketHead(1620, 1906.5);
        CreateBGBox(125, 20, 725, 1500, 0);
        CreateBox(92, 41, 725, 1438.94, 0);
        CreateBGBox(60, 15, 1940, 1350, 0);
        CreateNeutronBomb(1940, 1318.1);
        CreateBGBox(60, 15, 660, 1200, 0);
        CreateCherryBomb(630, 1168.1);
        CreateCherryBomb(680, 1168.1);
        CreateCrankPart(1300, 1100, 2.85, 9700, 7.3);
        CreateBGBox(175, 20, 1825, 900, 0);
        CreateBox(107, 33, 1825, 846.93, 0);
        CreateBGBox(125, 20, 725, 500, 0);
        CreateBox(99, 41, 725, 438.94, 0);
        CreateBGBox(60, 15, 1940, 300, 0);
        CreateCherryBomb(1915, 268.1);
        CreateCherryBomb(1965, 268.1);
        CreateBGBox(60, 15, 660, 150, 0);
        CreateHealthPack(660, 119.2);
        CreateCrankPart(1300, 250, -2.15, 8300, 7.3);
        // The goal shares this ledge's x, 1422.67, and floats 154 above its top at -60. Move one
        // and the other has to follow.
        CreateBGBox(160, 20, 1422.67, -40, 0);
        CreateBGBox(80, 15, 900, -300, 0);
        CreateBGBox(80, 15, 1850, -300, 0);
        CreateCherryBomb(860, -331.9);
        CreateNeutronBomb(940, -331.9);
        CreateHealthPack(1850, -330.8);
        CreateHeadGoal(141, 1422.67, -214.04);
        CreatePlus1Pull(1241.89, 3800);
        CreatePlus1Pull(1300, 3400);
        CreatePlus1Pull(1500, 2900);
        CreatePlus1Pull(1200, 2500);
        CreatePlus1Pull(900, 2200);
        CreatePlus1Pull(1600, 1600);
        CreatePlus1Pull(1000, 1500);
        CreatePlus1Pull(1600, 700);
        CreatePlus1Pull(1000, 400);
        CreatePlus1Pull(1700, 100);
        CreateVase(1900, 3159.07);
        CreateVase(1300, -80.93);
        CreateVase(1900, 3464.07);
    }
}
