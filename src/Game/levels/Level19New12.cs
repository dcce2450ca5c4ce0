/*
 * Builds the terrain, fills it with balls, then adds machines, bombs and pickups, all in one pass
 * through Awake. Solid ground is made of large boxes whose edges meet, and the vent, the cave and
 * the end shaft are simply the spaces left between them, so resizing one box changes the passage
 * beside it. A ball burns only if the body returned by CreateBall is handed to SetOnFire; the
 * others stay plain rocks. One local holds each burning ball in turn.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 3-3: a volcanic field. From a mesa the ragdoll is thrown at a small crater full of lava to
/// the left or at the big volcano to the right, whose vent spits burning blobs and rocks into the
/// air and drops into a magma cave of giant rotors and pistons; the head goal waits in the shaft at
/// the far end of the cave, over a wider piston.
/// </summary>
public class Level19New12 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-1112.5, -200.41);
        CreateBGBox(100, 2100, -2900, 1250, 0);
        CreateBGBox(100, 2100, 2900, 1250, 0);
        CreateBGBox(3000, 100, 0, -800, 0);
        CreateBGBox(3000, 100, 0, 3300, 0);
        // The mesa's top is 1570 - 1630 = -60 and its foot is 3200, the cave floor. Its sides, x
        // -1362.5 and -862.5, meet the neighbouring boxes exactly, which closes the cave on the
        // left.
        CreateBGBox(250, 1630, -1112.5, 1570, 0);
        CreateBGBox(718.75, 930, -2081.25, 2270, 0);
        CreateBGBox(150, 20, -2320, 576.5, 0);
        // Two wide triangles 320 apart overlap at the base, and the dip between their points is
        // the small crater. The thin box just before them, at the midpoint x -2320, is its bed.
        CreateBGTriangle(450, 1363.64, 0, -2480, 804.77);
        CreateBGTriangle(450, 1363.64, 0, -2160, 804.77);
        CreateBGTriangle(120, 181.82, 0, -1650, 1268.64);
        // These two boxes are the cave's roof, from y 1300 to 2300. The first ends at x 615 and
        // the second starts at 800, which leaves the 185-wide vent; the second ends at 2100, which
        // leaves the shaft up to the right wall at 2800.
        CreateBGBox(738.75, 500, -123.75, 1800, 0);
        CreateBGBox(650, 500, 1450, 1800, 0);
        // The rotation is counted in half turns: 1 hangs a triangle point down, so 0.75 and -0.75
        // tip these two by 135 degrees either way to form the volcano's slopes.
        CreateBGTriangle(685.89, 1039.23, 0.75, 418.43, 1103.43);
        CreateBGTriangle(791.96, 1199.94, -0.75, 1026.97, 1073.03);
        CreateBGTriangle(50, 303.03, 1, 200, -581.06);
        CreateBGTriangle(50, 303.03, 1, 1700, -581.06);
        CreateBGTriangle(60, 363.64, 1, 0, 2442.73);
        CreateBGTriangle(60, 363.64, 1, 1100, 2442.73);
        CreateBGTriangle(60, 363.64, 1, 1750, 2442.73);
        CreateBGTriangle(100, 151.52, 0, -750, 3140.53);
        CreateBGTriangle(80, 121.21, 0, 1300, 3152.42);
        CreateBGTriangle(120, 181.82, 0, 2200, 3128.64);
        CreateBGBox(100, 25, 708.6, 3175, 0);
        // The local is reused for the next ball, so SetOnFire has to run before the next
        // assignment, or the earlier ball would stay unlit.
        b2Body? lava = CreateBall(15, 715, 627.59, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(26, 760.65, 646.57, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(27, 654.17, 688.43, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(19, 697.96, 663.7, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(15, 730.28, 688.43, 6, 4);
        SetOnFire(lava, true);
        // These seven results are dropped and not lit, which makes them the rocks among the
        // burning blobs.
        CreateBall(35, 513.52, 363.21, 6, 4);
        CreateBall(19, 479.26, 310, 6, 4);
        CreateBall(29, 532.5, 296.67, 6, 4);
        CreateBall(35, 669.35, 108.43, 6, 4);
        CreateBall(47, 743.61, 72.22, 6, 4);
        CreateBall(15, 677.04, 55.19, 6, 4);
        CreateBall(85, 1152.5, 315.74, 6, 4);
        lava = CreateBall(26, 655.19, 1212.31, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(17, 695.09, 1238.89, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(36, 751.2, 1222.87, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(38, -2383.55, 477.55, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(26, -2333.4, 530, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(45, -2256.25, 466.25, 6, 4);
        SetOnFire(lava, true);
        lava = CreateBall(19, -2323, 480.65, 6, 4);
        SetOnFire(lava, true);
        CreateBGBox(120, 20, 2680, 1900, 0);
        CreateBGBox(120, 20, 2120, 2700, 0);
        CreateBGBox(100, 20, -762.5, 700, 0);
        CreateCrank(-550, 3173.5, 5.4, 14800, 35, true, 10);
        CreateCrank(150, 3173.5, 3.75, 11500, 35, true, 10);
        CreateCrank(420, 3173.5, -4.1, 12200, 35, true, 10);
        CreateCrank(1050, 3173.5, -4.75, 13500, 35, true, 10);
        CreateCrank(1880, 3173.5, 4.55, 13100, 35, true, 10);
        CreateCrank(2386.65, 3173.5, 3.9, 11800, 35, true, 66);
        CreateCrankPart(-200, 2850, 4.55, 13100, 5);
        CreateCrankPart(1500, 2850, 7.8, 19600, 5);
        // Seven bombs in a small pyramid: four on the ground 40 apart, then three placed 20 to the
        // side and 32.9 higher, so that each sits over the gap between two below.
        CreateCherryBomb(1955, 1283.1);
        CreateCherryBomb(1995, 1283.1);
        CreateCherryBomb(2035, 1283.1);
        CreateCherryBomb(2075, 1283.1);
        CreateCherryBomb(1975, 1250.2);
        CreateCherryBomb(2015, 1250.2);
        CreateCherryBomb(2055, 1250.2);
        CreateCherryBomb(-820, 663.1);
        // The big magma ball rests on the plinth at x 708.6, under the vent. With a radius of 150
        // it is 300 across, too wide for the 185-wide opening.
        lava = CreateBall(150, 708.6, 3001.65, 6, 4);
        SetOnFire(lava, true);
        CreateCherryBomb(-780, 663.1);
        CreateCherryBomb(-740, 663.1);
        CreateCherryBomb(2150, 2663.1);
        CreateCherryBomb(2190, 2663.1);
        CreateCherryBomb(2230, 2663.1);
        CreateCherryBomb(-1460, 1323.1);
        CreateCherryBomb(-1420, 1323.1);
        CreateCherryBomb(-1380, 1323.1);
        CreateHealthPack(-950, -75.8);
        CreateHealthPack(2680, 1864.2);
        CreateHealthPack(2600, 3184.2);
        CreateHealthPack(-1510, 1324.2);
        CreateHeadGoal(84, 2386.65, 2310.65);
        CreatePlus1Pull(-1112.5, -400);
        CreatePlus1Pull(-700, -200);
        CreatePlus1Pull(-300, 300);
        CreatePlus1Pull(700, -200);
        CreatePlus1Pull(1100, 100);
        CreatePlus1Pull(1500, 500);
        CreatePlus1Pull(2200, 900);
        CreatePlus1Pull(2400, 1600);
        CreatePlus1Pull(2400, 2000);
        CreatePlus1Pull(1900, 2600);
        CreatePlus1Pull(1000, 2500);
        CreatePlus1Pull(300, 2600);
        CreatePlus1Pull(-500, 2550);
        CreatePlus1Pull(-1800, 900);
        CreateVase(-1300, -80.93);
        CreateVase(-1250, -80.93);
        CreateVase(2600, 1859.07);
        CreateVase(2700, 3179.07);
        CreateVase(-300, 3179.07);
    }
}
