/*
 * Builds a narrow shaft that opens into a wider room, working roughly from the outer shell to the
 * stove, the hazards, the furniture and the pickups. Sizes are half extents, y grows downward and
 * angles count in half turns. The stove stones are the only bodies whose references are kept,
 * because SetOnFire needs them.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 3-2: a drop down a shaft of saws, baffles and turning bats into the sauna. Its stove holds
/// five burning stones under the head goal; the benches rise by the right wall with boards on
/// them, and a column of slow saws guards the left wall.
/// </summary>
public class Level11 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-222.75, -1911.35);
        CreateBGBox(850, 50, -350, -2300, 0);
        CreateBGBox(50, 825, -1150, -1475, 0);
        CreateBGBox(50, 625, -1150, -25, 0);
        CreateBGBox(50, 825, 450, -1475, 0);
        CreateBGBox(50, 625, 450, -25, 0);
        CreateBGBox(425, 50, -775, 550, 0);
        CreateBGBox(425, 50, 75, 550, 0);
        // The stove top is 416.5 - 80 = 336.5, and the stones' heights are worked out from it, so
        // raising or resizing the stove means shifting the five stones too.
        CreateBGBox(130, 80, -540, 416.5, 0);
        // One variable serves all five stones in turn, so each SetOnFire call must come before the
        // next CreateBall result replaces it.
        b2Body? stone = CreateBall(24, -630.15, 311.35, 6, 4);
        SetOnFire(stone, true);
        stone = CreateBall(20, -585.85, 316.3, 6, 4);
        SetOnFire(stone, true);
        stone = CreateBall(26, -540.3, 310.15, 6, 4);
        SetOnFire(stone, true);
        stone = CreateBall(23, -491.1, 311.35, 6, 4);
        SetOnFire(stone, true);
        stone = CreateBall(18, -450.45, 316.3, 6, 4);
        SetOnFire(stone, true);
        // These two blocks narrow the shaft to x = -700 to 200 and end at y = -650. Below that the
        // room opens out to the wall faces at -1100 and 400.
        CreateBGBox(200, 800, -900, -1450, 0);
        CreateBGBox(100, 800, 300, -1450, 0);
        CreateSaw(47, 4, -640, -1750, 10700, 3.35);
        CreateSaw(47, 4, 140, -1650, 10600, -3.3);
        // At 0.12 of a half turn, 21.6 degrees, the baffle begins at the left side of the shaft
        // and drops towards the middle. The one at y = -980 mirrors it from the right.
        CreateBGBox(200, 15, -520, -1450, 0.12);
        CreateRotatingBox(20, 161, -180, -1330, 2.7, 9400, 2);
        CreateSaw(58, 4, 140, -1250, 18700, -7.35);
        CreateSaw(58, 4, -640, -1080, 10500, -3.25);
        CreateBGBox(200, 15, 0, -980, -0.12);
        CreateBGBox(120, 15, -600, -820, 0.1);
        CreateRotatingBox(20, 213, -300, -760, 1, 6000, 2);
        CreateBGBall(80, 250, -600);
        CreateSaw(78, 4, -1010, -480, 8400, 2.2);
        CreateSaw(78, 4, -1010, -320, 8400, 2.2);
        CreateSaw(78, 4, -1010, -160, 8400, 2.2);
        CreateSaw(78, 4, -1010, 0, 8400, 2.2);
        // The lower bench top is at 330 and the upper one at 130, so boards of half height 10 are
        // placed at 319.96 and 119.96, a hair above the surface.
        CreateBGBox(200, 85, 200, 415, 0);
        CreateBGBox(100, 100, 300, 230, 0);
        CreateBGBox(160, 20, -540, 480, 0);
        CreateBox(34, 10, 50, 319.96, 0);
        CreateBox(34, 10, 130, 319.96, 0);
        CreateBox(34, 10, 240, 119.96, 0);
        CreateBox(34, 10, 320, 119.96, 0);
        CreateBox(34, 10, -250, 489.96, 0);
        CreateBox(34, 10, -250, 469.93, 0);
        // An upright of half height 45 on the floor at 500 has its top at 409.94, where the flat
        // board created next rests to form a table.
        CreateBox(10, 45, -120, 454.94, 0);
        CreateBox(36, 10, -120, 399.9, 0);
        CreateBGBox(70, 15, -630, -2000, 0);
        CreateBGBox(70, 15, 130, -1800, 0);
        CreateBGBox(40, 30, -222.75, -2220, 0);
        CreateBGBox(60, 15, 340, -400, 0);
        CreateBGBox(50, 15, -1050, 250, 0);
        CreateHealthPack(-630, -2030.8);
        CreateCherryBomb(130, -1831.9);
        CreateCherryBomb(-1050, 218.1);
        CreateHeadGoal(123, -537.8, -41.85);
        CreatePlus1Pull(-222.75, -2120);
        CreatePlus1Pull(-420, -1600);
        CreatePlus1Pull(-30, -1180);
        CreatePlus1Pull(-250, -550);
        CreatePlus1Pull(100, -100);
        CreateVase(340, -435.93);
        CreateVase(380, 109.07);
        CreateVase(180, 309.07);
    }
}
