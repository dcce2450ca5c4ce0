/*
 * Builds a hall between x 846.5 and 3082.75 in one pass through Awake, mixing ledges, machines and
 * creatures in no strict order. Saws in the top line have negative speeds and those in the lower
 * lines positive ones, so the two turn opposite ways. Things that stand on a ledge take their
 * height from its top, and they must be moved with it.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 6-4: the snack factory: a great cog grinds by the floor, a rotor and a piston feed two lines
/// of saws that run under the ceiling and down the middle, and a cloud of flies hangs round the head
/// goal in the centre.
/// </summary>
public class Level25New26 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(2342.8, -1383.73);
        CreateBGBox(5000, 1420, 1964.63, -4896.07, 0);
        CreateBGBox(5000, 1420, -573.5, -2329.48, 0.5);
        CreateBGBox(5000, 1420, 4502.75, -2329.48, 0.5);
        CreateBGBox(60, 14, 2342.8, -1230, 0);
        CreateBGBoxRubber(160, 20, 2800, -1203, 0);
        CreateBGBox(4994, 1420, 1964.63, 237.11, 0);
        CreateRotatingCog(500, 1290, -1700, 1.05, 6100, 4);
        // The top line keeps y -3250 and a spacing of 250 up to x 2300; the last saw of the line,
        // at 2840, is created further down.
        CreateSaw(86, 4, 1050, -3250, 12300, -4.15);
        CreateSaw(86, 4, 1300, -3250, 12400, -4.2);
        CreateSaw(87, 4, 1550, -3250, 12300, -4.15);
        CreateSaw(86, 4, 1800, -3250, 12200, -4.1);
        CreateSaw(87, 4, 2050, -3250, 12300, -4.15);
        // The shelf's top is -2760 - 16 = -2776; the two cherry bombs and the first two vases are
        // placed on it.
        CreateBGBox(560, 16, 2200, -2760, 0);
        CreateSaw(101, 4, 2540, -2640, 13400, 4.7);
        CreateSaw(88, 4, 2300, -3250, 12400, -4.2);
        CreateBGBox(100, 14, 960, -2080, 0);
        // Nine flies start within 300 of the goal: these four and the five created right after it.
        CreateFly(1850, -2450);
        CreateFly(1700, -2550);
        CreateFly(1760, -2200);
        CreateFly(1650, -2250);
        CreatePlus1Pull(1480, -2400);
        CreatePlus1Pull(2950, -2000);
        // These three step down to the right, 300 across and 150 down each time.
        CreateSaw(101, 4, 2100, -2150, 13400, 4.7);
        CreateSaw(101, 4, 2400, -2000, 13200, 4.6);
        CreateSaw(101, 4, 2700, -1850, 13600, 4.8);
        CreateSaw(87, 4, 2840, -3250, 12100, -4.05);
        CreateSaw(59, 4, 2950, -2650, 13400, 4.7);
        CreateCrankPart(1160, -2750, 7.4, 18800, 5.1);
        CreateCrank(1700, -1245, 6.85, 17700, 19.9, true, 70);
        CreateHeadGoal(106, 1728.19, -2375.42);
        CreateFly(1600, -2400);
        CreateFly(1860, -2300);
        CreateFly(1720, -2620);
        CreateFly(1580, -2120);
        CreateFly(1900, -2150);
        CreatePlus1Pull(2300, -2900);
        CreatePlus1Pull(1250, -2250);
        CreatePlus1Pull(2750, -1500);
        CreateFly(2200, -1700);
        CreateFly(2600, -1550);
        CreateFly(2900, -2250);
        CreateFly(1400, -3050);
        CreateBGBox(90, 14, 1560, -2900, 0);
        CreateCherryBomb(2080, -2792);
        CreateCherryBomb(2320, -2792);
        CreateHealthPack(960, -2110);
        CreateVase(1760, -2796.5);
        CreateVase(1900, -2796.5);
        CreateVase(2950, -1243.5);
    }
}
