namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-14: double eight: a snowy cave of two loops one above the other, the head goal where they
/// cross, a turning bat with a little saw at its hub at the bottom, and bombs all the way round.
/// </summary>
public class Level41 : Test
{
    protected override void Awake()
    {
        m_levelParam1 = 0.5f;
        m_isWinterMode = true;
        SetRagdollStart(416.65, 228.85);
        CreateBGBox(1400, 200, 400, -500, 0);
        CreateBGBox(1400, 200, 400, 2100, 0);
        CreateBGBox(1400, 200, -700, 800, 0.5);
        CreateBGBox(1400, 200, 1500, 800, 0.5);
        CreateBGBox(100, 20, 416.65, 380, 0);
        CreateBGBox(250, 20, 0, 250, 0.3);
        CreateBGBox(250, 20, 830, 250, -0.3);
        CreateBGBox(250, 20, -60, 1450, -0.3);
        CreateBGBox(250, 20, 890, 1450, 0.3);
        CreateBGBall(80, 416.65, 650);
        CreateBGBall(80, 416.65, 1100);
        CreateHeadGoal(61, 412.75, 864.55);
        CreateBGBox(215, 13, -94.89, 663.69, -0.1);
        CreateBGBox(257, 22, 1002.59, 1079.65, 0);
        CreateBGBox(222, 18, 891.86, 626.66, 0.05);
        CreateBGBox(73, 13, 978.96, 1292.35, -0.1);
        CreateBGBox(170, 16, 150.57, 1663.97, 0.1);
        CreateBGBox(82, 21, 1129.86, 452.45, -0.1);
        CreateBGBox(247, 13, -114.39, 1018.34, 0);
        CreateBGBox(101, 23, 1168.74, 798.09, 0.1);
        CreateBGBox(141, 25, 439.39, -128.76, 0);
        CreateBGBox(106, 13, 784.84, 12.61, 0.05);
        CreateBGBox(108, 18, -56.72, -132.21, 0);
        CreateBGBox(126, 14, 660.67, 1668.01, 0.15);
        CreateBGBox(108, 12, 1123.61, -71.27, 0);
        CreateBGBox(231, 22, -229.06, 411.45, -0.05);
        CreateBGTriangle(37, 145, 0, 953.28, 859.79);
        CreateBGTriangle(59, 225, 1, -283.63, 1176.1);
        CreateBGTriangle(86, 203, 0, -378.1, 1430.45);
        CreateBGTriangle(72, 210, 1, 792.17, 869.56);
        CreateBGTriangle(80, 222, -0.5, 1144.61, 1746.17);
        CreateBGTriangle(53, 220, 0.5, 1038.73, 292.87);
        CreateBGTriangle(41, 198, 0.5, 181.19, 52.7);
        CreateBGTriangle(62, 117, 0, 1206.95, 1319.65);
        CreateBGTriangle(88, 234, 0, -303.03, -124.1);
        CreateBox(57, 22, 200.46, -195.22, 0);
        CreateBox(57, 22, 493.85, 58.35, 0);
        CreateBall(21, -420.9, 721.45, 6, 4);
        CreateBall(37, 637.49, 214.11, 6, 4);
        CreateBall(28, -382.16, 207.41, 6, 4);
        CreateBall(32, 112.69, 1354.5, 6, 4);
        CreatePlus1Pull(798.07, 148.01);
        CreatePlus1Pull(-178.97, 1753.79);
        CreatePlus1Pull(687.53, 1555.22);
        CreatePlus1Pull(24.74, 144.21);
        CreatePlus1Pull(839.04, 939.14);
        CreatePlus1Pull(602.83, 1424.44);
        CreatePressureBomb(-442.93, 89.4);
        CreatePressureBomb(25.05, 833.37);
        CreateFly(-28.13, 1105.03);
        CreateFly(859.17, 980.45);
        CreateFly(456.98, 1641.85);
        CreateCherryBomb(6.89, 1515.46);
        CreateCherryBomb(145.49, 719.5);
        CreateCherryBomb(635.06, 964.25);
        CreateCherryBomb(78.86, 1750.84);
        CreateCherryBomb(-32.28, 896.56);
        CreateCherryBomb(789.85, 448.47);
        CreateCherryBomb(-407.15, -99.31);
        CreateCherryBomb(-55.64, 1328.79);
        CreateCherryBomb(-31.84, 1276.84);
        CreateNeutronBomb(462.13, 957.74);
        CreateNeutronBomb(-84.51, 735.79);
        CreateRocketHead(724.07, 250.93);
        CreateRocketHead(679.2, 911.9);
        CreateRotatingBox(10, 146, 413.7, 1420.05, 1, 6000, 2);
        CreateHealthPack(100, 1850);
        CreateHealthPack(730, 1850);
        CreateCherryBomb(413.7, 1860);
        CreateSaw(14, 4, 413.7, 1419.05, 6000, 1);
    }
}
