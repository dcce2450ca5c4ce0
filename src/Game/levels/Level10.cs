/*
 * Lays out a tall house between two walls, storey by storey, with openings that alternate sides so
 * that a fall has to cross the building. Sizes are half extents, y grows downward and angles count
 * in half turns. Most bodies are created and forgotten; only those that must burn are kept, just
 * long enough to be passed to SetOnFire.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 3-1: down the fire escape of a burning house. The ragdoll starts on the top floor by a
/// smouldering stack of crates, slides down two flights, crashes through a floor of burning planks
/// past the head goal and ends by a pit bridged with more burning planks and a heap of crates.
/// </summary>
public class Level10 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(288, -456.6);
        CreateBGBox(60, 3700, -160, 2750, 0);
        CreateBGBox(60, 3700, 1760, 2750, 0);
        CreateBGBox(980, 60, 800, -860, 0);
        CreateBGBox(980, 60, 800, 6360, 0);
        // The top floor runs from the left wall to x = 1150, so the way down is the opening
        // between there and the right wall's face at 1700.
        CreateBGBox(625, 40, 525, 2, 0);
        // An angle of -0.07 is 12.6 degrees with the left end lower. The right end meets the wall
        // near x = 1699 and the left end stops near 301, leaving the drop on the left.
        CreateBGBox(716, 25, 1000, 1150, -0.07);
        CreateBGBox(358, 25, 250, 2300, 0.07);
        CreateBGBox(250, 30, 150, 3609, 0);
        CreateBGBox(215, 30, 935, 3609, 0);
        // The planks' undersides are at 3578.88, just above the slab tops at 3579, and the row
        // crosses the gap from x = 400 to 720 between the two slabs.
        CreateBox(50, 10, 404.82, 3568.88, 0);
        CreateBox(50, 10, 604.82, 3568.88, 0);
        CreateBox(50, 10, 704.82, 3568.88, 0);
        // The same variable is reused for later planks, so SetOnFire has to run before the next
        // assignment or this body would no longer be reachable through it.
        b2Body? plank = CreateBox(50, 10, 504.82, 3568.88, 0);
        SetOnFire(plank, true);
        CreateBGBox(716, 25, 1000, 4850, -0.07);
        CreateBGBox(285, 130.25, 185, 6170.75, 0);
        plank = CreateBox(22, 10, 798.05, 3568.88, 0);
        SetOnFire(plank, true);
        CreateBGBox(425, 130.25, 1275, 6170.75, 0);
        CreateBGBox(120, 20, 1580, 2000, 0);
        // The pit is open from x = 470 to 850. This first plank starts at 451.11, so about 19
        // units of it lie on the left block; the last plank ends at 873.98, about 24 units onto
        // the right one.
        CreateBox(44, 10, 495.11, 6030.47, 0);
        plank = CreateBox(44, 10, 589.71, 6030.47, 0);
        SetOnFire(plank, true);
        plank = CreateBox(44, 10, 684.31, 6030.47, 0);
        SetOnFire(plank, true);
        CreateBox(44, 10, 778.91, 6030.47, 0);
        plank = CreateBox(23, 10, 850.98, 6030.47, 0);
        SetOnFire(plank, true);
        CreateBox(10, 111, 600, -148.99, 0);
        // Top crate of a column of seven, and the one set alight. Centres are 40 apart, a full
        // crate height, and the lowest underside is at -38.05, on the floor top at -38.
        b2Body? crate = CreateBox(20, 20, 1006.38, -298.05, 0);
        SetOnFire(crate, true);
        CreateBox(20, 20, 1006.38, -258.05, 0);
        CreateBox(20, 20, 1006.38, -218.05, 0);
        CreateBox(20, 20, 1006.38, -178.05, 0);
        CreateBox(20, 20, 1006.38, -138.05, 0);
        CreateBox(20, 20, 1006.38, -98.05, 0);
        CreateBox(20, 20, 1006.38, -58.05, 0);
        // Created before the crate that carries it, which is harmless because positions are
        // absolute: its underside, 5920.46, equals the top of the larger crate at (1000, 5980.46).
        CreateBox(40, 40, 1000, 5880.46, 0);
        CreateBox(30, 30, 1405, 5910.43, 0);
        CreateBox(50, 50, 1300, 5990.45, 0);
        CreateBox(50, 50, 1405, 5990.45, 0);
        CreateBox(50, 50, 1510, 5990.45, 0);
        CreateBox(60, 60, 1000, 5980.46, 0);
        CreateBox(60, 60, 1125, 5980.46, 0);
        CreateBox(10, 131, 100, 3448.03, 0);
        CreateBox(60, 10, 20, -48.02, 0);
        CreateBox(60, 10, 20, -68.03, 0);
        CreateBox(60, 10, 20, -88.04, 0);
        CreateBox(60, 10, 20, -108.05, 0);
        CreateBox(46, 10, 20, -128.06, 0);
        CreateBGBox(120, 20, 20, 600, 0);
        CreateBGBox(120, 20, 1580, 3300, 0);
        CreateBGBox(120, 20, 20, 4300, 0);
        CreateBGBox(150, 20, 1550, 5500, 0);
        CreateBGBox(40, 40, 288, -760, 0);
        CreateBGBox(40, 250, 150, 3889, 0);
        CreateBGBox(40, 250, 935, 3889, 0);
        CreateBGBox(100, 20, 0, 1800, 0);
        CreateBGBox(100, 20, 1600, 800, 0);
        CreateBGBox(60, 20, 1000, -780, 0);
        CreateCherryBomb(1560, 1963.1);
        CreateCherryBomb(1550, 5463.1);
        CreateHeadGoal(148, 1280, 4030.75);
        CreatePlus1Pull(1400, 500);
        CreatePlus1Pull(150, 1750);
        CreatePlus1Pull(900, 3000);
        CreatePlus1Pull(1280, 4450);
        CreatePlus1Pull(660, 5700);
        CreateVase(0, 559.07);
        CreateVase(60, 559.07);
        CreateVase(1560, 3259.07);
        CreateVase(1620, 3259.07);
        CreateVase(20, 4259.07);
    }
}
