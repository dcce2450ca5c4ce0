/*
 * Awake raises the shell first, then the floors, roof and furniture, and fits the loose things to
 * them by number. Positions are centres with y growing downward and box sizes are half extents, so
 * a box's top is its y less its second size. Nothing links an object to the shelf it belongs on:
 * when a shelf moves, the y of whatever stands there has to be changed by hand.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-13: back home: a house of two storeys under a gable roof, a fire in the hearth of the attic,
/// ceiling fans, books and vases on the shelves, balloons for a party, and on the kitchen table below
/// the stairwell the head goal with a neutron bomb in its middle between two flies and two cherry
/// bombs.
/// </summary>
public class Level40 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(1500, 200, 400, -1000, 0);
        CreateBGBox(1500, 200, 400, 1600, 0);
        CreateBGBox(1500, 200, -1000, 300, 0.5);
        CreateBGBox(1500, 200, 1800, 300, 0.5);
        CreateBGBox(120, 20, -100, 560, 0);
        // The upper floor is two slabs, ending at -300 + 500 = 200 and starting at 1100 - 500 =
        // 600. The start at x = 400 is over that gap, so a straight drop goes down to the kitchen
        // table and the head goal.
        CreateBGBox(500, 20, -300, 600, 0);
        CreateBGBox(500, 20, 1100, 600, 0);
        // The slopes meet at the ridge: at 0.14 of a half turn, about 25 degrees, each reaches
        // some 603 across and 284 up, which brings both upper ends to about x = 400, y = -774. The
        // lower ends just touch the side walls at -800 and 1600.
        CreateBGBox(667, 20, -200, -490, -0.14);
        CreateBGBox(667, 20, 1000, -490, 0.14);
        // The two lower partitions hang from the upper floor and stop at 850 + 250 = 1100, leaving
        // 300 clear above the ground floor at 1400 to pass under.
        CreateBGBox(20, 250, -350, 850, 0);
        CreateBGBox(20, 250, 1000, 850, 0);
        CreateBGBox(20, 150, -300, 350, 0);
        CreateBGBox(20, 150, 1050, 350, 0);
        CreateBGBox(200, 40, 1300, 1360, 0);
        CreateBGBox(120, 10, -600, 1000, 0);
        CreateBGBox(120, 10, -600, 250, 0);
        CreateBGBox(120, 10, 1300, 250, 0);
        CreateBGBox(100, 10, 1300, 900, 0);
        CreateFly(200, 963.88);
        CreateCherryBomb(254, 963.88);
        CreateNeutronBomb(321.66, 963.88);
        CreateCherryBomb(386, 963.88);
        CreateFly(445, 963.88);
        CreateBGBox(180, 12, 320, 1000, 0);
        CreateHeadGoal(45, 319.75, 959.35);
        // The legs fill the space exactly: 1206 - 194 = 1012 is the table's underside and 1206 +
        // 194 = 1400 is the floor.
        CreateBGBox(12, 194, 160, 1206, 0);
        CreateBGBox(12, 194, 480, 1206, 0);
        CreateBGBox(150, 12, 270, -278, 0);
        CreateBGBox(30, 150, 560, -560, 0);
        CreateBGBox(150, 30, -550, 1370, 0);
        CreateBGBox(150, 30, 1250, 550, 0);
        CreateBGBox(40, 150, -740, 430, 0);
        CreateBGBox(80, 20, 820, 1380, 0);
        CreateBGBox(50, 140, -700, 1220, 0);
        CreateRotatingBox(100, 14, -100, -20, 2.9, 9800, 2);
        CreateRotatingBox(100, 14, 850, -20, 2.9, 9800, 2);
        SetOnFire(CreateBall(24, 213.17, -332.26, 6, 4), true);
        SetOnFire(CreateBall(16, 261.9, -325.34, 6, 4), true);
        SetOnFire(CreateBall(24, 304.97, -318.35, 6, 4), true);
        SetOnFire(CreateBall(10, 253.49, -357.33, 6, 4), true);
        SetOnFire(CreateBall(10, 331.45, -333.67, 6, 4), true);
        CreateFireBomb(140, -306);
        CreateVase(390, -311);
        // Books are 30 wide and set 30 apart, so they stand cover to cover. Their lower edge is
        // 203 + 36 = 239, one above the shelf top at 240, so they start without overlapping it.
        CreateBox(15, 36, -680, 203, 0);
        CreateBox(15, 36, -650, 203, 0);
        CreateBox(15, 36, -620, 203, 0);
        CreateBox(15, 36, 1220, 203, 0);
        CreateBox(15, 36, 1250, 203, 0);
        CreateBox(15, 36, 1280, 203, 0);
        CreateBox(140, 16, 1250, 503, 0);
        CreateBoxBurnable(170, 30, -550, 1309, 0);
        CreateSaw(58, 4, 1300, 1250, 22600, 9.3);
        CreateCrankPart(-600, 720, 5, 14000, 19.5);
        CreateCrankPart(1350, 710, 5, 14000, 19.5);
        CreateCrank(-100, 1340, -7.85, 19700, 35, true, 50);
        CreateBGBall(25, 100, -130);
        CreateBGBall(25, 760, -130);
        CreateBGBall(30, -100, 760);
        CreateBGBall(30, 760, 760);
        CreateBGBall(40, 1300, 40);
        CreateBGTriangle(40, 100, 0, 1480, 1360);
        // A vase's centre goes 21 above the surface under it: 990 - 21 = 969 here, 890 - 21 = 869
        // and 1320 - 21 = 1299 for the others below.
        CreateVase(-680, 969);
        CreateVase(-600, 969);
        CreateVase(-520, 969);
        CreateVase(1240, 869);
        CreateVase(1340, 869);
        CreateVase(1150, 1299);
        CreateVase(1450, 1299);
        CreatePressureBomb(0, 300);
        CreatePressureBomb(200, 60);
        CreatePressureBomb(700, 140);
        CreatePressureBomb(880, 360);
        CreatePressureBomb(1150, 80);
        CreateFly(-500, 100);
        CreateFly(600, 300);
        CreateFly(-100, 1100);
        CreateFly(700, 1150);
        CreateFly(1300, 1050);
        CreatePlus1Pull(-550, 450);
        CreatePlus1Pull(1250, 400);
        CreatePlus1Pull(-450, 1150);
        CreatePlus1Pull(820, 1300);
        CreatePlus1Pull(1450, 700);
        CreatePlus1Pull(0, -250);
        CreatePlus1Pull(800, -300);
        CreatePlus1Pull(400, 440);
        CreateCherryBomb(-550, 1263);
        CreateRocketHead(1565, 1377);
    }
}
