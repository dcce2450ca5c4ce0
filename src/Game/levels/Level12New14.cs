namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-1: a tall launch shaft. The ragdoll hangs over a pumping launch pad, a rocket stands
/// ready beside it, and ledges climb the walls to the head goal, which has a cherry bomb waiting at
/// its centre; far above, the burning moon hangs among two bombs like stars, waiting for the rocket.
/// </summary>
public class Level12New14 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(696.6, 225.2);
        CreateBGBox(60, 2700, -660, -1950, 0);
        CreateBGBox(60, 2700, 1660, -1950, 0);
        CreateBGBox(1200, 60, 500, -4650, 0);
        CreateBGBox(1200, 60, 500, 700, 0);
        CreateBGBox(150, 20, 150, 300, 0);
        CreateBGBox(150, 20, 1300, -150, 0);
        CreateBGBox(150, 20, 300, -600, 0);
        CreateBGBox(150, 20, 1150, -1050, 0);
        CreateBGBox(120, 20, 75, -1430, 0);
        CreateBall(227, 485.12, -4218.19, ID_SUN, 4);
        CreateBGBox(150, 20, 300, -2550, 0);
        CreateBGBox(150, 20, 1150, -3000, 0);
        CreateCherryBomb(-157.56, -4223.81);
        CreateCherryBomb(1102.39, -4216.88);
        CreateBGBox(150, 20, 900, -2100, 0);
        CreateBGBox(150, 20, 250, -3450, 0);
        CreateCherryBomb(75.07, -1631.32);
        CreateBGBox(20, 100, 500, 540, 0);
        CreateBox(73, 24, 1300, -194.08, 0);
        CreateBox(54, 10, 300, -630.09, 0);
        CreateBox(74, 10, 1150, -1080.04, 0);
        CreateBox(74, 10, 1150, -1100.07, 0);
        CreateBall(23, 100, 256.86, 6, 4);
        CreateBall(10, 200, 269.6, 6, 4);
        CreateBall(15, 850, -2135.3, 6, 4);
        CreateBall(18, 950, -2138.24, 6, 4);
        CreateCrank(696.6, 595, 3.45, 10900, 22.6, true, 64);
        CreateRocketHead(560, 616.5);
        CreateNeutronBomb(420, -636.9);
        CreateCherryBomb(1180, -186.9);
        CreateCherryBomb(1420, -186.9);
        CreateHeadGoal(123, 75.07, -1631.32);
        CreateCherryBomb(150, -1466.9);
        CreateCherryBomb(200, 623.1);
        CreateCherryBomb(260, 623.1);
        CreateCherryBomb(1400, 623.1);
        CreateHealthPack(1050, -1085.8);
        CreateHealthPack(1020, -2135.8);
        CreateHealthPack(-500, 624.2);
        CreatePlus1Pull(696.6, 0);
        CreatePlus1Pull(1300, -400);
        CreatePlus1Pull(300, -850);
        CreatePlus1Pull(1150, -1300);
        CreatePlus1Pull(75, -1950);
        CreatePlus1Pull(900, -2400);
        CreateVase(260, 259.07);
    }
}
