namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-13: back home: a house of rooms, a fire burning on the mantel above the start, crates and
/// planks to knock over, and the head goal at the foot of the stairs with a neutron bomb in its middle
/// between two flies and two cherry bombs.
/// </summary>
public class Level40 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(1500, 200, 400, -1000, 0);
        CreateBGBox(1500, 200, 400, 1600, 0);
        CreateBGBox(1500, 200, -1000, 300, 0.5);
        CreateBGBox(1500, 200, 1800, 300, 0.5);
        CreateBGBox(120, 20, 400, 360, 0);
        CreateBGBox(400, 20, 0, 600, 0);
        CreateBGBox(300, 20, 1200, 500, 0);
        CreateBGBox(120, 12, 600, 1010, 0);
        CreateBGBox(20, 300, -300, 1100, 0);
        CreateBGBox(20, 300, 900, 1100, 0);
        CreateBGBox(150, 12, 950, -200, 0);
        CreateBGBox(150, 12, -300, -200, 0);
        CreateBGBox(180, 12, 130, 1010, 0);
        CreateBGBox(80, 10, 1400, 1000, 0);
        CreateBGBox(80, 10, 1400, 800, 0);
        CreateBGBox(80, 10, -600, 1000, 0);
        CreateBGBox(80, 10, -600, 800, 0);
        CreateBGBox(150, 12, 270, -278, 0);
        CreateFly(200, 963.88);
        CreateCherryBomb(254, 963.88);
        CreateNeutronBomb(321.66, 963.88);
        CreateCherryBomb(386, 963.88);
        CreateFly(445, 963.88);
        CreateBGBox(20, 60, 500, 930, 0);
        CreateHeadGoal(45, 319.75, 959.35);
        CreateBox(15, 36, 151.41, -145.05, 0);
        CreateBox(15, 36, 352.89, 100.1, 0);
        CreateBox(15, 36, -586.4, 1173.16, 0);
        CreateBox(15, 36, 266.29, 24.59, 0);
        CreateBox(15, 36, 795.26, 673.56, 0);
        CreateBox(15, 36, 449.54, -649.5, 0);
        CreateBox(140, 16, -246.04, -572.13, 0);
        CreateBoxBurnable(170, 30, 1300, 440, 0);
        CreateRotatingBox(100, 14, -500, 200, 2.9, 9800, 2);
        CreateRotatingBox(100, 14, 1400, 200, 2.9, 9800, 2);
        CreateSaw(58, 4, 1250, 1340, 22600, 9.3);
        SetOnFire(CreateBall(24, 213.17, -332.26, 6, 4), true);
        SetOnFire(CreateBall(16, 261.9, -325.34, 6, 4), true);
        SetOnFire(CreateBall(24, 304.97, -318.35, 6, 4), true);
        SetOnFire(CreateBall(10, 253.49, -357.33, 6, 4), true);
        SetOnFire(CreateBall(10, 331.45, -333.67, 6, 4), true);
        CreateCrankPart(-500, -550, 5, 14000, 19.5);
        CreateCrankPart(1300, -550, 5, 14000, 19.5);
        CreateCrank(-100, 1340, -7.85, 19700, 35, true, 50);
        CreatePlus1Pull(-304.1, 350.88);
        CreatePlus1Pull(6.22, 97.36);
        CreatePlus1Pull(-555.74, 645.45);
        CreatePlus1Pull(279.13, -585.75);
        CreatePlus1Pull(-278.83, -8.18);
        CreatePlus1Pull(1257.96, 26.21);
        CreatePlus1Pull(934.43, 417.51);
        CreatePlus1Pull(756.81, -626.98);
        CreateVase(-551.54, -429.64);
        CreateVase(189.11, -648.43);
        CreateVase(-366.67, -338.79);
        CreateVase(1477.2, 722.2);
        CreateVase(635.49, 1170.29);
        CreateVase(410.53, -56.5);
        CreateVase(1073.08, -610.61);
        CreateVase(165.06, 112.44);
        CreatePressureBomb(245.18, 746.33);
        CreatePressureBomb(-227.73, 88.54);
        CreatePressureBomb(1329.14, 71.24);
        CreatePressureBomb(-406.59, 427);
        CreatePressureBomb(-475.95, -308.89);
        CreateFly(-50.5, 697.7);
        CreateFly(35.31, 396.93);
        CreateFly(260.69, 450.54);
        CreateFly(227.04, -165.26);
        CreateFly(-249.66, -357.9);
        CreateCherryBomb(45.09, -640.08);
        CreateRocketHead(-419.96, 1126.4);
        CreateFireBomb(515.48, 1095.18);
        CreateBGBox(242, 13, 850.88, 131.1, -0.15);
        CreateBGBox(174, 25, 868.76, -419.64, 0.15);
        CreateBGBox(114, 19, 546.02, 537.8, -0.15);
        CreateBGBox(141, 17, 628.42, -174.07, 0.1);
        CreateBGBox(161, 14, 1143.81, 1091.5, 0.1);
        CreateBGBox(186, 24, 1377.43, -220.28, 0.1);
        CreateBGBox(68, 21, -71.09, 803.69, 0);
        CreateBGBox(69, 17, -522.18, 1293.81, 0.1);
        CreateBGBox(120, 14, 367.95, 1210.79, 0);
        CreateBGTriangle(72, 158, 1, 44.29, -481.23);
        CreateBGBall(91, 1459.62, 1129.4);
        CreateBGBall(87, -90.84, 392.46);
        CreateBGBall(39, 115.52, -424.56);
        CreateBGBall(94, 976.87, 225.53);
        CreateBGBall(91, 1071.6, 1272);
    }
}
