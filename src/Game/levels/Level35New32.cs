namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-5: the terminal rex: a beast of stone stands on the floor with its teeth over a huge saw
/// for a jaw; its tail tips a ragdoll off its back into a fire pit; perches, bumpers and a turning
/// bar fill the air above, with the bombs on the perches and flies round the beast.
/// </summary>
public class Level35New32 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(2762.88, -164.38);
        CreateBGBox(2300, 200, 1500, -1400, 0);
        CreateBGBox(2300, 200, 1500, 2200, 0);
        CreateBGBox(2300, 200, -700, 400, 0.5);
        CreateBGBox(2300, 200, 3700, 400, 0.5);
        CreateBGBox(120, 20, 2762.88, 0, 0);
        // The rex stands on the floor facing the start: body, neck, head, two legs and a tail that
        // slopes down off its back to drop a sliding ragdoll into the fire pit.
        CreateBGBox(500, 200, 1500, 1200, 0);
        CreateBGBox(120, 260, 2000, 780, 0);
        CreateBGBox(350, 120, 2300, 400, 0);
        CreateBGBox(60, 300, 1200, 1700, 0);
        CreateBGBox(60, 300, 1800, 1700, 0);
        CreateBGBox(400, 40, 1000, 1010, -0.08);
        CreateBGBall(60, 2450, 370);
        // Teeth along the underside of the head, over the saw that is its jaw, and a crest on top.
        CreateBGTriangle(25, 90, 1, 2050, 555.3);
        CreateBGTriangle(25, 90, 1, 2130, 555.3);
        CreateBGTriangle(25, 90, 1, 2210, 555.3);
        CreateBGTriangle(25, 90, 1, 2290, 555.3);
        CreateBGTriangle(25, 90, 1, 2370, 555.3);
        CreateBGTriangle(25, 90, 1, 2450, 555.3);
        CreateBGTriangle(25, 90, 1, 2530, 555.3);
        CreateBGTriangle(25, 90, 1, 2610, 555.3);
        CreateBGTriangle(25, 90, 0, 2000, 244.7);
        CreateBGTriangle(25, 90, 0, 2070, 244.7);
        CreateBGTriangle(25, 90, 0, 2140, 244.7);
        CreateBGTriangle(25, 90, 0, 2210, 244.7);
        CreateBGTriangle(25, 90, 0, 2280, 244.7);
        CreateBGTriangle(25, 90, 0, 2350, 244.7);
        CreateSaw(460, 4, 2650, 1050, 10200, -3.1);
        CreateSaw(230, 4, 100, 1600, 6000, 1);
        CreateSaw(150, 4, 3200, 1600, 6000, 1);
        CreateRotatingCog(69, 1600, -250, -1.05, 6100, 4);
        CreateRotatingBox(61, 431, 400, -650, 1, 6000, 2);
        CreateCrankPart(3100, 400, -1.6, 7200, 20.2);
        CreateCrank(-300, 1950, 1, 6000, 24.2, true, 105);
        CreateCrank(3300, 1950, 1.25, 6500, 25.9, true, 97);
        // Arms and feet of the rex.
        CreateBGBox(70, 15, 2050, 1150, 0.15);
        CreateBGBox(40, 12, 2125, 1205, -0.2);
        CreateBGBox(110, 18, 1240, 1982, 0);
        CreateBGBox(110, 18, 1840, 1982, 0);
        // Perches up in the air for throws up and to the left, each a throw from the last, and a
        // chute on the left wall that pours the ragdoll down past the saw towards the fire.
        CreateBGBox(200, 20, -250, -300, 0);
        CreateBGBox(160, 20, 500, 250, 0);
        CreateBGBox(150, 20, 1150, -700, 0);
        CreateBGBox(180, 20, 2000, -850, -0.05);
        CreateBGBox(140, 20, 2900, -800, 0);
        CreateBGBox(180, 20, -300, 1000, 0.1);
        CreateBGBox(120, 20, 3350, -350, 0);
        // Plates on the rex's back, a spike in the roof and one out of the right wall by the saws.
        CreateBGTriangle(43, 188, 1, 2300, -1126.2);
        CreateBGTriangle(53, 173, 0, 1790, 932.1);
        CreateBGTriangle(31, 196, -0.5, 3423.1, 1100);
        CreateBGTriangle(47, 280, 0, 1480, 890.1);
        CreateBGTriangle(63, 181, 0, 1640, 929);
        // Hips, a nostril and two boulders on the floor.
        CreateBGBall(70, 1200, 1400);
        CreateBGBall(70, 1800, 1400);
        CreateBGBall(18, 2610, 330);
        CreateBGBall(60, 2400, 1940);
        CreateBGBall(50, 700, 1950);
        // Trampolines under the jaw and by the left saw, a rubber pad on the left wall, and rubber
        // bumpers in the air between the start and the turning bar.
        CreateBGBoxRubber(120, 15, 2650, 1985, 0);
        CreateBGBoxRubber(120, 15, 0, 1985, 0);
        CreateBGBoxRubber(150, 15, -480, -800, 0.5);
        CreateBGBallRubber(54, 2350, -450);
        CreateBGBallRubber(60, 1900, -500);
        CreateBGBallRubber(101, 900, -200);
        CreateBGBallRubber(86, 1500, 200);
        CreateBGBallRubber(39, 2600, -600);
        SetOnFire(CreateBGBox(30, 10, 586.16, 1251.98, 0), true);
        SetOnFire(CreateBGBox(30, 10, 698.94, 1255.93, 0), true);
        SetOnFire(CreateBGBox(30, 10, 507.91, 1330.23, 0), true);
        SetOnFire(CreateBGBox(30, 10, 640.54, 1334.18, 0), true);
        SetOnFire(CreateBGBox(30, 10, 787.85, 1332.34, 0), true);
        SetOnFire(CreateBGBox(30, 10, 433.55, 1390.4, 0), true);
        SetOnFire(CreateBGBox(30, 10, 572.6, 1401.62, 0), true);
        SetOnFire(CreateBGBox(30, 10, 721.47, 1405.79, 0), true);
        SetOnFire(CreateBGBox(30, 10, 636.58, 1473.45, 0), true);
        SetOnFire(CreateBGBox(30, 10, 481.43, 1476.06, 0), true);
        SetOnFire(CreateBGBox(30, 10, 564.97, 1538.42, 0), true);
        CreateBoxBurnable(87, 18, 481.36, 1685.66, 0);
        CreateBGBox(90, 10, 481.36, 1714.83, 0);
        CreateBGBox(10, 30, 383.26, 1694.92, 0);
        CreateBGBox(10, 30, 579.52, 1694.92, 0);
        CreateFly(2550, 200);
        CreateFly(2150, 120);
        CreateFly(1500, -100);
        CreateFly(700, 550);
        CreateFly(350, 1150);
        CreateFly(3000, -300);
        CreatePoisonBottle(-250, -350);
        CreateNeutronBomb(2900, -841);
        CreateFireBomb(1150, -741);
        CreateFireBomb(500, 209);
        CreateBGBox(108, 25, 3300, 600, -0.1);
    }
}
