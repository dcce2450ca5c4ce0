namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-4: the slide of doom: a long slide from the start down to the right, saws and a spinning
/// triangle where it steepens, pistons and a rotor at its foot and rubber to bounce back up.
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
        CreateCherryBomb(3500, 1880);
        CreateHealthPack(3900, 2950);
        CreateHealthPack(300, 2950);
        CreateBGBox(232, 19, 766.89, 2324.4, 0);
        CreateBGBox(103, 14, 2099.4, 603.76, -0.15);
        CreateBGBoxRubber(94, 16, 2786.27, -136.27, 0);
        CreateBGBoxRubber(249, 15, 3741.3, 1072.72, 0.05);
        CreateBGBoxRubber(114, 26, -55.81, 2801.43, 0.15);
        CreateBGTriangle(82, 267, 0.5, 3727.84, -129.08);
        CreateBGTriangle(31, 252, 0, 1568.98, 1509.79);
        CreateBGTriangle(73, 126, 0, 2413.72, 2194.44);
        CreateBGTriangle(56, 183, 0.5, 695.94, 681.89);
        CreateBGTriangleRubber(31, 217, 0.5, 1195.49, 1991.25);
    }
}
