/*
 * Awake places the whole hall through calls inherited from Test, with half extents for static
 * boxes and y growing downwards, so the goal at y -1999 is near the ceiling and the floor's top is
 * at 900. Loose pieces are set flush on the static ones, so moving a platform means moving what
 * lies on it. The shaft runs from x -2200 to -1700, and the rotor and the bomb pyramid share its
 * middle line at -1950.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 1-5: a hall with a saw trench in its floor and, beyond it, a pyramid of cherry bombs at the
/// foot of a shaft; the head goal waits at the top of the shaft, past a great rotor.
/// </summary>
public class Level05 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(335.987, 601.009);

        CreateBGBox(70, 1790, -2270, -750, 0);
        CreateBGBox(70, 1790, 1070, -750, 0);
        CreateBGBox(1740, 70, -600, -2470, 0);
        CreateBGBox(1740, 70, -600, 970, 0);
        CreateBGBox(200, 30, 336, 740, 0);
        CreateBGBox(20, 1000, -1680, -500, 0);
        CreateBGBox(250, 20, -1478, -1870, 0);
        CreateBGBox(20, 40, -1400, 860, 0);
        CreateBGBox(20, 40, -720, 860, 0);
        CreateBGBox(200, 20, -400, 0, -0.05);
        CreateBGBox(10, 10, 150, 320, 0);
        CreateBGBox(10, 10, 250, 320, 0);
        CreateBGBox(120, 15, -200, -375, 0);
        CreateBGBox(100, 15, 600, -675, 0);
        CreateBGBox(150, 20, -2050, -1100, 0);
        CreateBGBox(150, 20, 850, -1500, 0);
        CreateBGBox(80, 15, -900, -1200, 0);
        CreateBGBox(30, 120, -1100, -2280, 0);
        CreateBGBox(120, 20, 300, -1000, 0);

        // Lies across the two pegs at x 150 and 250: their tops are at 310, which is 300 plus the
        // plank's half height of 10.
        CreateBox(60, 10, 200, 300, 0);
        CreateBox(90, 10, -200, -400, 0);
        CreateBox(90, 10, -200, -420, 0);
        CreateBox(77, 10, 600, -700, 0);
        CreateBox(85, 10, 600, -720, 0);

        CreateBall(52, -1550, 849, 6, 4);
        CreateBall(139, -450, -150, 6, 4);
        CreateBall(88, 300, -1106, 6, 4);

        // Five saws of radius 62 stand 120 apart, so neighbours overlap by 4 and leave no gap
        // between them. The row ends 18 short of the kerb on either side.
        CreateSaw(62, 4, -1300, 840, 10000, -3);
        CreateSaw(62, 4, -1180, 840, 10000, -3);
        CreateSaw(62, 4, -1060, 840, 10000, -3);
        CreateSaw(62, 4, -940, 840, 10000, -3);
        CreateSaw(62, 4, -820, 840, 10000, -3);

        CreateCrankPart(-1950, -600, -2.35, 8700, 6.7);

        CreateHeadGoal(111, -1477.747, -1999.271);

        CreateHealthPack(-900, -1230);
        // The pyramid has rows of 7 down to 1, 28 bombs in all. Bombs in a row are 40 apart, and
        // each higher row is shifted by 20 and raised by 35, which keeps touching neighbours about
        // 40 apart on the slant as well.
        CreateCherryBomb(-2070, 882);
        CreateCherryBomb(-2030, 882);
        CreateCherryBomb(-1990, 882);
        CreateCherryBomb(-1950, 882);
        CreateCherryBomb(-1910, 882);
        CreateCherryBomb(-1870, 882);
        CreateCherryBomb(-1830, 882);
        CreateCherryBomb(-2050, 847);
        CreateCherryBomb(-2010, 847);
        CreateCherryBomb(-1970, 847);
        CreateCherryBomb(-1930, 847);
        CreateCherryBomb(-1890, 847);
        CreateCherryBomb(-1850, 847);
        CreateCherryBomb(-2030, 812);
        CreateCherryBomb(-1990, 812);
        CreateCherryBomb(-1950, 812);
        CreateCherryBomb(-1910, 812);
        CreateCherryBomb(-1870, 812);
        CreateCherryBomb(-2010, 777);
        CreateCherryBomb(-1970, 777);
        CreateCherryBomb(-1930, 777);
        CreateCherryBomb(-1890, 777);
        CreateCherryBomb(-1990, 742);
        CreateCherryBomb(-1950, 742);
        CreateCherryBomb(-1910, 742);
        CreateCherryBomb(-1970, 707);
        CreateCherryBomb(-1930, 707);
        CreateCherryBomb(-1950, 672);

        CreatePlus1Pull(336, 450);
        CreatePlus1Pull(-1060, 700);
        CreatePlus1Pull(-2050, -1150);
        CreatePlus1Pull(-1950, -250);
        CreatePlus1Pull(-1280, -1920);
        CreatePlus1Pull(200, 250);
        CreatePlus1Pull(600, -780);
        CreatePlus1Pull(800, 200);
        CreateVase(800, -1541);
        CreateVase(880, -1541);
    }
}
