namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-5: the terminal rex: a great beast of stone with triangle teeth and a rolling eye, a huge
/// saw for a jaw, a fire pit of burning boards under a grate, and flies round it.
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
        CreateBGBox(500, 200, 1200, 600, 0);
        CreateBGBox(120, 260, 1700, 200, 0);
        CreateBGBox(350, 120, 2000, -150, 0);
        CreateBGBox(60, 300, 900, 1100, 0);
        CreateBGBox(60, 300, 1500, 1100, 0);
        CreateBGBox(400, 40, 500, 500, 0.08);
        CreateBGBall(60, 2150, -200);
        CreateBGTriangle(25, 90, 0, 1700, -10);
        CreateBGTriangle(25, 90, 0, 1780, -10);
        CreateBGTriangle(25, 90, 0, 1860, -10);
        CreateBGTriangle(25, 90, 0, 1940, -10);
        CreateBGTriangle(25, 90, 0, 2020, -10);
        CreateBGTriangle(25, 90, 0, 2100, -10);
        CreateBGTriangle(25, 90, 0, 2180, -10);
        CreateBGTriangle(25, 90, 0, 2260, -10);
        CreateBGTriangle(25, 90, 1, 1740, -290);
        CreateBGTriangle(25, 90, 1, 1820, -290);
        CreateBGTriangle(25, 90, 1, 1900, -290);
        CreateBGTriangle(25, 90, 1, 1980, -290);
        CreateBGTriangle(25, 90, 1, 2060, -290);
        CreateBGTriangle(25, 90, 1, 2140, -290);
        CreateSaw(460, 4, 2500, 900, 10200, -3.1);
        CreateSaw(230, 4, 200, 1500, 6000, 1);
        CreateSaw(150, 4, 3200, 1600, 6000, 1);
        CreateRotatingCog(69, 1312.62, -140.2, -1.05, 6100, 4);
        CreateRotatingBox(61, 431, 2101.2, 318.82, 1, 6000, 2);
        CreateCrankPart(2930.48, 410.93, -1.6, 7200, 20.2);
        CreateCrank(-300, 1950, 1, 6000, 24.2, true, 105);
        CreateCrank(3300, 1950, 1.25, 6500, 25.9, true, 97);
        CreateBGBox(129, 25, 1056.44, 84.65, -0.1);
        CreateBGBox(197, 25, 208.66, 719.02, -0.05);
        CreateBGBox(120, 25, 2719.09, -993.11, 0.05);
        CreateBGBox(259, 22, -3.01, -313.83, 0);
        CreateBGBox(72, 23, 1372.9, -449.22, 0);
        CreateBGBox(192, 24, -192, -657.04, 0.15);
        CreateBGBox(236, 26, 2316.73, -571.52, -0.15);
        CreateBGBox(112, 18, 1880.5, 648.69, -0.15);
        CreateBGBox(173, 25, 416.93, -100.27, 0);
        CreateBGBox(235, 14, 3152.25, -134.81, -0.05);
        CreateBGBox(218, 21, 1019.92, -648.29, -0.05);
        CreateBGTriangle(43, 188, 1, 1688.84, 1003.08);
        CreateBGTriangle(53, 173, 0, 2900.53, -610.72);
        CreateBGTriangle(31, 196, -0.5, 2688.08, 373.96);
        CreateBGTriangle(47, 280, 0, 165.79, 934.38);
        CreateBGTriangle(63, 181, 0, 1090.68, -417.18);
        CreateBGBall(47, 1558.94, -1052.31);
        CreateBGBall(90, 2455.12, -348.14);
        CreateBGBall(74, -177.53, 524.74);
        CreateBGBall(49, 251.99, -754.41);
        CreateBGBall(88, 1598.59, -436.47);
        CreateBGBoxRubber(200, 26, 599.92, -793.08, -0.05);
        CreateBGBoxRubber(90, 20, 1903.25, -960.75, 0);
        CreateBGBoxRubber(134, 13, -111.73, 970.65, 0.1);
        CreateBGBallRubber(54, 2162.98, -705.18);
        CreateBGBallRubber(60, 2115.35, -894.07);
        CreateBGBallRubber(101, 583.46, 250.28);
        CreateBGBallRubber(86, 840.94, -396.81);
        CreateBGBallRubber(39, 265.12, -944.62);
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
        CreateFly(-402.41, 765.44);
        CreateFly(3380.25, 520.84);
        CreateFly(972.98, -167.84);
        CreateFly(2912.48, -728.8);
        CreateFly(-425.38, -964.97);
        CreateFly(64.9, 181.68);
        CreatePoisonBottle(-372.25, -26.21);
        CreateNeutronBomb(2571.4, 380.11);
        CreateFireBomb(2616.62, -586.96);
        CreateFireBomb(1203.01, -775.69);
        CreateBGBox(108, 25, 2994.28, -1002.89, -0.05);
    }
}
