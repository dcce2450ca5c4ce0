/*
 * Sets two level parameters, then builds a tall closed table in one pass through Awake: four huge
 * slabs as the frame, rubber pieces as the playfield, then balls, bombs and pickups. Rotations are
 * counted in half turns, so 0.5 stands a slab on end as a side wall. The space inside runs from x
 * 24 to 1432 and y -3476 to 372, and the flippers and goal are centred near its middle, x 728.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 6-3: a pinball table on end: the ragdoll starts by the plunger lane at the top, falls through
/// rubber bumpers and slingshots past a rack of balls, and two rubber flippers steer it into the great
/// head goal over the drain.
/// </summary>
public class Level24New25 : Test
{
    protected override void Awake()
    {
        m_levelParam2 = 1.5f;
        m_levelParam3 = 8f;
        SetRagdollStart(1168.81, -2722.99);
        CreateBGBox(5000, 1420, 728.3, -4896.07, 0);
        CreateBGBox(5000, 1420, 728.3, 1792.54, 0);
        CreateBGBox(5000, 1420, -1395.93, -1551.77, 0.5);
        CreateBGBox(5000, 1420, 2852.54, -1551.77, 0.5);
        // This thin upright wall, x 1050 to 1070, cuts off the lane in which the ragdoll starts at
        // x 1168.81. It ends at y -1750, and there the lane opens onto the table.
        CreateBGBoxRubber(10, 700, 1060, -2450, 0);
        CreateBGBoxRubber(200, 14, 260, -2950, -0.06);
        // The flippers mirror each other about x 730, and their inner ends leave an opening of
        // about 400 above the goal.
        CreateBGBoxRubber(240, 16, 300, -560, -0.12);
        CreateBGBoxRubber(240, 16, 1160, -560, 0.12);
        CreateBGBoxRubber(260, 16, 1200, -3330, -0.2);
        CreateBGTriangleRubber(70, 300, 0, 200, -900);
        CreateBGTriangleRubber(70, 300, 0, 1260, -900);
        CreateBGTriangleRubber(50, 200, 0.5, 75, -1600);
        CreateBGTriangleRubber(50, 200, -0.5, 1382, -1600);
        // This one has no twin on the right, where the lane runs at that height.
        CreateBGTriangleRubber(50, 200, 0.5, 75, -2300);
        CreateBGTriangleRubber(60, 240, 1, 730, -2850);
        CreateBGBallRubber(70, 420, -1900);
        CreateBGBallRubber(70, 740, -2150);
        CreateBGBallRubber(70, 900, -1750);
        CreateBGBallRubber(55, 560, -1500);
        CreateBGBallRubber(55, 300, -1350);
        CreateBGBallRubber(60, 950, -1250);
        CreateBGBallRubber(45, 700, -1050);
        CreateBGBallRubber(45, 160, -2050);
        CreateBall(30, 110, -3020, 6, 4);
        CreateBall(30, 172, -3025, 6, 4);
        CreateBall(30, 234, -3030, 6, 4);
        CreateBall(30, 296, -3035, 6, 4);
        CreateBall(40, 368, -3050, 6, 4);
        CreateBall(25, 141, -3085, 6, 4);
        CreateBall(25, 203, -3090, 6, 4);
        CreateBall(25, 265, -3095, 6, 4);
        CreateBall(20, 172, -3140, 6, 4);
        CreateBall(20, 234, -3145, 6, 4);
        CreateBall(35, 440, -3060, 6, 4);
        CreatePressureBomb(600, -2600);
        CreatePressureBomb(880, -2450);
        CreatePressureBomb(300, -2400);
        CreatePressureBomb(620, -1800);
        CreatePressureBomb(420, -1150);
        CreatePressureBomb(1000, -900);
        CreateHeadGoal(179, 731.61, -145.99);
        CreateRocketHead(1160, -620);
        CreateHealthPack(120, 320);
        CreatePlus1Pull(760, -1400);
        CreatePlus1Pull(500, -2700);
        CreatePlus1Pull(1240, -1900);
        CreateVase(180, 332.5);
        CreateVase(240, 332.5);
        CreateVase(1220, 332.5);
        CreateVase(1280, 332.5);
    }
}
