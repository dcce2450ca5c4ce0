/*
 * Builds the hall in a single pass of Awake, through placing calls inherited from Test. Sizes of
 * static boxes are half extents and y grows downwards: the walls at x -630 and 1270, 70 to each
 * side, leave a hall from -560 to 1200, and the floor's top lies at 2380.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 1-3: a tall hall whose floor is a row of pumping pistons under a big saw, with a diagonal
/// line of small saws under the start and the head goal at the end of the piston row.
/// </summary>
public class Level03 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(398.8, 161.25);

        CreateBGBox(70, 1510, -630, 1010, 0);
        CreateBGBox(70, 1510, 1270, 1010, 0);
        CreateBGBox(1020, 70, 320, -430, 0);
        CreateBGBox(1020, 70, 320, 2450, 0);
        CreateBGBox(120, 20, 400, 300, 0);
        CreateBGBox(150, 180, -410, 2200, 0);
        CreateBGBox(10, 420, -220, 1350, 0.22);
        CreateBGBox(150, 20, 1050, 1300, 0);
        CreateBGBox(110, 15, -430, 620, -0.04);
        CreateBGBox(10, 160, 1100, 2200, 0);

        // Rests on the shelf placed just above: 551 plus the radius 54 is 605, the shelf's top at
        // its centre (620 minus 15).
        CreateBall(54, -430, 551, 6, 4);

        // For saws and cranks here, the larger drive number is 4000 plus 2000 times the speed
        // without its sign: 5.05 goes with 14100. Change the two together to keep that balance.
        CreateSaw(183, 4, 560, 1900, 14100, 5.05);
        CreateSaw(39, 4, 150, 1000, 9700, 2.85);
        CreateSaw(39, 4, 230, 1100, 9700, 2.85);
        CreateSaw(39, 4, 310, 1200, 9700, 2.85);
        CreateSaw(39, 4, 390, 1300, 9700, 2.85);
        CreateSaw(39, 4, 470, 1400, 9700, 2.85);

        CreateCrankPart(-250, 900, 3.3, 10600, 12.8);
        CreateCrankPart(950, 1700, -3.4, 10800, 12.8);
        CreateCrankPart(900, 500, -3.65, 11300, 9.4);

        CreateCrank(-480, 1984, 3.4, 10800, 35, true, 74);
        CreateCrank(-340, 1984, 3.4, 10800, 35, true, 74);
        // The row runs from x -80 to 740 in steps of 82, 36 above the floor's top; the pair before
        // it stands equally far above its block.
        CreateCrank(-80, 2344, 3, 10000, 35, true, 50);
        CreateCrank(2, 2344, 4.05, 12100, 35, true, 50);
        CreateCrank(84, 2344, 3.35, 10700, 35, true, 50);
        CreateCrank(166, 2344, -4.5, 13000, 35, true, 50);
        CreateCrank(248, 2344, 5.4, 14800, 35, true, 50);
        CreateCrank(330, 2344, 2.45, 8900, 35, true, 50);
        CreateCrank(412, 2344, -3.4, 10800, 35, true, 50);
        CreateCrank(494, 2344, 6.65, 17300, 35, true, 50);
        CreateCrank(576, 2344, 4.7, 13400, 35, true, 50);
        CreateCrank(658, 2344, -2.25, 8500, 35, true, 50);
        CreateCrank(740, 2344, 5.35, 14700, 35, true, 50);

        CreateHeadGoal(147, 925.477, 2228.58);

        CreatePlus1Pull(400, 60);
        CreatePlus1Pull(-400, 400);
        CreatePlus1Pull(60, 1400);
        CreatePlus1Pull(-420, 1760);
        CreatePlus1Pull(300, 2120);
        CreatePlus1Pull(1150, 900);
        CreatePlus1Pull(700, 1000);
        CreatePlus1Pull(1180, 2100);
        CreateVase(990, 1259);
        CreateVase(1050, 1259);
        CreateVase(1110, 1259);
        CreateVase(1050, 1218);
    }
}
