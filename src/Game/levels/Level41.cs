/*
 * Awake sets the winter fields, walls off the hall and then builds two eight-sided rings, each
 * with one side left out where they face each other. That opening lets the ragdoll drop from the
 * start in the upper ring, past the head goal, into the lower one. Most of what follows is placed
 * by its distance from a ring's centre, so moving a ring means moving its contents too.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-14: double eight: a snowy figure of eight, two rings of ice one above the other, the head
/// goal where they meet, icicles above and spikes below, bombs round both rings and a turning bat with
/// a little saw at its hub in the middle of the lower ring.
/// </summary>
public class Level41 : Test
{
    protected override void Awake()
    {
        // These fields are set before the first Create call, so any call that reads them finds the
        // winter values already there. Keep them at the top.
        m_levelParam1 = 0.5f;
        m_isWinterMode = true;
        SetRagdollStart(416.65, 228.85);
        CreateBGBox(1450, 200, 400, -500, 0);
        CreateBGBox(1450, 200, 400, 2200, 0);
        CreateBGBox(1450, 200, -700, 850, 0.5);
        CreateBGBox(1450, 200, 1500, 850, 0.5);
        CreateBGBox(60, 14, 416.65, 360, 0);
        // The upper ring's sides lie 458 from its centre at (415, 385). The slanted ones are 458 *
        // 0.7071 = 323.85 off on both axes, which gives 738.85 and 61.15. The missing side would
        // be at y = 843.
        CreateBGBox(192.25, 18, 873, 385, 0.5);
        CreateBGBox(192.25, 18, 738.85, 61.15, 0.25);
        CreateBGBox(192.25, 18, 415, -73, 0);
        CreateBGBox(192.25, 18, 91.15, 61.15, -0.25);
        CreateBGBox(192.25, 18, -43, 385, 0.5);
        CreateBGBox(192.25, 18, 91.15, 708.85, 0.25);
        CreateBGBox(192.25, 18, 738.85, 708.85, -0.25);
        // The lower ring works the same way, 478 out from (414, 1385), with its top side at y =
        // 907 left open. A larger distance needs longer sides, hence 200.54, or the corners come
        // apart.
        CreateBGBox(200.54, 18, 892, 1385, 0.5);
        CreateBGBox(200.54, 18, 752, 1047, 0.25);
        CreateBGBox(200.54, 18, 76, 1047, -0.25);
        CreateBGBox(200.54, 18, -64, 1385, 0.5);
        CreateBGBox(200.54, 18, 76, 1723, 0.25);
        CreateBGBox(200.54, 18, 414, 1863, 0);
        CreateBGBox(200.54, 18, 752, 1723, -0.25);
        CreateBGBox(120, 16, -300, 880, 0);
        CreateBGBox(120, 16, 1130, 880, 0);
        CreateBGBox(80, 16, -320, 1700, 0);
        CreateBGBox(80, 16, 1150, 1700, 0);
        CreateHeadGoal(61, 412.75, 864.55);
        CreateBGTriangle(18, 110, 1, 250, -2);
        CreateBGTriangle(18, 110, 1, 415, -2);
        CreateBGTriangle(18, 110, 1, 580, -2);
        CreateBGTriangle(22, 120, 0, 200, 1790);
        CreateBGTriangle(22, 120, 0, 310, 1790);
        CreateBGTriangle(22, 120, 0, 520, 1790);
        CreateBGTriangle(22, 120, 0, 630, 1790);
        CreateBGTriangle(30, 120, 0.5, -420, 880);
        CreateBGTriangle(30, 120, -0.5, 1250, 880);
        CreateBGBall(60, 100, 1050);
        CreateBGBall(60, 730, 1050);
        CreateBox(57, 22, 260, 1780, 0);
        CreateBox(57, 22, 570, 1780, 0);
        CreateBall(21, 414, 1822, 6, 4);
        CreateBall(37, 150, 1600, 6, 4);
        CreateBall(28, 680, 1600, 6, 4);
        CreateBall(32, 414, 1050, 6, 4);
        // The first six bombs lie on a circle of 400 about the upper ring's centre, 20 or 60
        // degrees off the horizontal: 415 - 400 * cos 20 = 39.12. The next three use 420 about the
        // lower centre.
        CreateCherryBomb(39.12, 521.81);
        CreateCherryBomb(39.12, 248.19);
        CreateCherryBomb(790.88, 248.19);
        CreateCherryBomb(790.88, 521.81);
        CreateCherryBomb(215, 38.59);
        CreateCherryBomb(615, 38.59);
        CreateCherryBomb(19.33, 1528.65);
        CreateCherryBomb(808.67, 1528.65);
        CreateCherryBomb(19.33, 1241.35);
        CreateNeutronBomb(150, 1250);
        CreateNeutronBomb(680, 1250);
        CreatePressureBomb(250, 700);
        CreatePressureBomb(580, 700);
        CreateFly(300, 450);
        CreateFly(530, 450);
        CreateFly(414, 1650);
        CreatePlus1Pull(200, 250);
        CreatePlus1Pull(630, 250);
        CreatePlus1Pull(415, 80);
        CreatePlus1Pull(414, 1120);
        CreatePlus1Pull(180, 1450);
        CreatePlus1Pull(650, 1450);
        CreateRocketHead(-380, 1960);
        CreateRocketHead(1200, 1960);
        // The bar sweeps a circle of about 146. The cherry bomb at (300, 1290) is some 173 from
        // the hub, so it lies just outside that reach.
        CreateRotatingBox(10, 146, 413.7, 1420.05, 1, 6000, 2);
        CreateHealthPack(330, 1680);
        CreateHealthPack(500, 1680);
        CreateCherryBomb(300, 1290);
        // The saw shares the bar's hub, and its radius of 14 shows past the bar's half width of
        // 10. Move the two together.
        CreateSaw(14, 4, 413.7, 1419.05, 6000, 1);
    }
}
