/*
 * Builds a wide world in one pass through Awake: a frame of four huge slabs, six brick ledges,
 * rubber pieces, then hazards, machines, creatures and pickups. The space inside runs from x -3729
 * to 610, with the floor at y 1582.54 - 1420 = 162.54. Most heights hang on either that floor or
 * the top of a ledge, which is its y less 30, so moving a ledge means finding the calls that share
 * its area in the later groups.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 6-5: a platform world: brick ledges climbing down from the start, question crates over them,
/// fire bars turning on every ledge, lifts and springboards of rubber, a rotor and a big pipe, and
/// cherry-bomb walkers on the way down to the head goal by the floor.
/// </summary>
public class Level27 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-1341.91, -3204.67);
        CreateBGBox(5000, 1420, -1559.24, -5585.48, 0);
        CreateBGBox(5000, 1420, -1559.24, 1582.54, 0);
        CreateBGBox(5000, 1420, -5148.79, -2001.47, 0.5);
        CreateBGBox(5000, 1420, 2030.3, -2001.47, 0.5);
        CreateBGBox(300, 30, -1341.91, -3000, 0);
        CreateBGBox(350, 30, -2500, -2500, 0);
        CreateBGBox(320, 30, -450, -2350, 0);
        CreateBGBox(400, 30, -1500, -1600, 0);
        CreateBGBox(350, 30, -2900, -900, 0);
        CreateBGBox(300, 30, -300, -900, 0);
        // Rubber pads at y 142 lie on the floor, since 142 + 20 is just short of 162.54; the one
        // at y -2000 hangs in the air by the right side.
        CreateBGBoxRubber(120, 20, -3500, 142, 0);
        CreateBGBoxRubber(120, 20, 390, -2000, 0);
        CreateBGBoxRubber(100, 20, -2100, 142, 0);
        // This upright rubber wall stands on the left end of the ledge at y -1600: its foot is
        // -1880 + 250 = -1630, the ledge's top.
        CreateBGBoxRubber(20, 250, -1900, -1880, 0);
        CreateBGBoxRubber(150, 20, 400, 142, 0);
        CreateBGTriangle(200, 300, 0, -1500, 94);
        CreateBGTriangle(150, 240, 0, -2700, 104);
        CreateBGTriangle(80, 200, 0, -1500, -1672);
        CreateBGTriangle(60, 160, 1, -450, -2268);
        CreateBGTriangle(70, 180, 0, -3300, -960);
        CreateBGBallRubber(60, -3450, -2000);
        CreateBGBallRubber(60, 200, -1400);
        CreateBGBallRubber(70, -2200, -1200);
        CreateBGBallRubber(50, -900, -3600);
        CreateBGBallRubber(50, -3100, -3500);
        // The four small crates start in the air, 300 to 350 above the middle of their ledges.
        CreateBox(20, 20, -1400, -3350, 0);
        CreateBox(20, 20, -2500, -2800, 0);
        CreateBox(20, 20, -450, -2650, 0);
        CreateBox(20, 20, -1500, -1900, 0);
        // The pipe's centre is set so that it stands exactly on the floor: -186.46 + 349 = 162.54.
        // A new height needs a new y.
        CreateBox(118, 349, 200, -186.46, 0);
        // The upper four ledges have two bars each and the lower two have one. As with the other
        // motors, the fifth-from-start value tracks the speed: 4000 + 2000 x 3.55 = 11100.
        CreateRotatingBox(20, 140, -1050, -3160, 3.55, 11100, 2);
        CreateRotatingBox(20, 140, -1650, -3160, 3.5, 11000, 2);
        CreateRotatingBox(20, 140, -2300, -2650, 3.35, 10700, 2);
        CreateRotatingBox(20, 140, -2750, -2650, 3.5, 11000, 2);
        CreateRotatingBox(20, 140, -250, -2500, 3, 10000, 2);
        CreateRotatingBox(20, 140, -650, -2500, 3.2, 10400, 2);
        CreateRotatingBox(20, 140, -1200, -1750, 3.3, 10600, 2);
        CreateRotatingBox(20, 140, -1800, -1750, 3, 10000, 2);
        CreateRotatingBox(20, 140, -2700, -1050, 3.1, 10200, 2);
        CreateRotatingBox(20, 140, -500, -1050, 3, 10000, 2);
        CreateRotatingBox(30, 407, -1000, -450, 3.55, 11100, 2);
        CreateCrankPart(-3300, -400, -3.95, 11900, 13.8);
        CreateCrank(-3000, 120, -3.85, 11700, 29, true, 67);
        CreateCrank(-2400, 120, -3.85, 11700, 29, true, 67);
        CreateCrank(-800, 120, -3.85, 11700, 29, true, 67);
        CreateHeadGoal(98, -684.08, 43.95);
        CreatePressureBomb(-2000, -3300);
        CreatePressureBomb(-600, -3300);
        CreateFly(-2500, -3300);
        CreateFly(-800, -2800);
        CreateFly(-3200, -2200);
        CreateFly(-1000, -2000);
        CreateFly(-2400, -1700);
        CreateFly(-2000, -700);
        CreateFly(-200, -1800);
        // Walkers start 16 above a ledge top, such as -2500 - 30 - 16 = -2546. The ledge where the
        // ragdoll starts has none.
        CreateCherryBomb(-2650, -2546);
        CreateCherryBomb(-2350, -2546);
        CreateCherryBomb(-300, -2396);
        CreateCherryBomb(-1700, -1646);
        CreateCherryBomb(-1300, -1646);
        CreateCherryBomb(-3100, -946);
        CreateCherryBomb(-400, -946);
        CreateHealthPack(-3600, -3000);
        CreateHealthPack(-1950, 120);
        CreatePlus1Pull(-1341.91, -3500);
        CreatePlus1Pull(-2500, -3100);
        CreatePlus1Pull(-450, -2950);
        CreatePlus1Pull(-1500, -2200);
        CreatePlus1Pull(-3450, -1500);
        CreatePlus1Pull(-2900, -1300);
        CreatePlus1Pull(-300, -1300);
        CreatePlus1Pull(-2100, -300);
        CreatePlus1Pull(300, -700);
        CreateVase(-2950, -950.5);
        CreateVase(-2850, -950.5);
        CreateVase(-250, -950.5);
        CreateVase(-160, -950.5);
    }
}
