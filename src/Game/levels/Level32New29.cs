namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-2: the meat grinder: a funnel of ledges and spikes drops the ragdoll through a column of
/// saws, rotors and cogs onto a sweeping bar and a piston at the bottom.
/// </summary>
public class Level32New29 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(488.12, 62.88);
        CreateBGBox(2300, 200, 500, -1400, 0);
        CreateBGBox(2300, 200, 500, 2600, 0);
        CreateBGBox(2300, 200, -1700, 600, 0.5);
        CreateBGBox(2300, 200, 2700, 600, 0.5);
        CreateBGBox(120, 20, 488.12, 230, 0);
        CreateBGBox(600, 20, -200, 600, 0.15);
        CreateBGBox(600, 20, 1200, 600, -0.15);
        CreateRotatingCog(78, -700, 200, -1.15, 6300, 4);
        CreateRotatingCog(64, 1700, 200, 1, 6000, 4);
        CreateRotatingBox(404, 46, 500, 2050, 1.05, 6100, 2);
        CreateSaw(85, 4, -1118.09, 920.19, 6000, 1);
        CreateSaw(91, 4, 2351.51, 72.22, 6000, 1);
        CreateSaw(127, 4, 1391.49, 1215.87, 6100, 1.05);
        CreateSaw(102, 4, 871.6, 2201.47, 7100, -1.55);
        CreateSaw(324, 4, 500, 1250, 8000, 2);
        CreateSaw(88, 4, 1268.65, 67.5, 6000, 1);
        CreateSaw(133, 4, 54.57, 1042.39, 6000, 1);
        CreateSaw(155, 4, 1205.15, -309.72, 15400, 5.7);
        CreateSaw(28, 4, 1560.09, -827.83, 11300, 3.65);
        CreateSaw(66, 4, -197.87, -1052.07, 6000, 1);
        CreateSaw(51, 4, 180.06, -249.11, 6000, 1);
        CreateCrankPart(1720.61, 1015.21, -1.35, 6700, 6.4);
        CreateCrankPart(-554.22, 1902.18, -1.5, 7000, 5);
        CreateCrankPart(-557.8, -883.45, 1, 6000, 15.2);
        CreateCrankPart(193.71, 188.37, 1, 6000, 17.4);
        CreateCrankPart(1763.77, -534.22, 1, 6000, 9.2);
        CreateCrank(-1000, 2000, -6.65, 17300, 9.1, true, 140);
        CreatePlus1Pull(-1210.57, 395.53);
        CreatePressureBomb(-1286.79, 1169.71);
        CreatePoisonBottle(2196.15, -329.04);
        CreateCherryBomb(1617.82, 597.96);
        CreateHealthPack(2254.95, -870.31);
        CreateHealthPack(330.43, 2279.13);
        CreateBGBox(71, 16, 1741.69, 1561.36, 0.1);
        CreateBGBox(160, 24, 1082.67, -834.37, 0.05);
        CreateBGBox(159, 26, 1144.17, 1404.73, 0);
        CreateBGBox(84, 24, 954.72, 1925.21, -0.05);
        CreateBGBox(136, 13, 428.54, -469.8, -0.1);
        CreateBGBox(115, 24, -735.6, 671.56, -0.15);
        CreateBGBox(142, 23, -37.23, -756.86, 0);
        CreateBGTriangle(41, 202, 0, 347.01, 712.75);
        CreateBGTriangle(43, 277, -0.5, -1246.64, 117.37);
        CreateBGTriangle(65, 111, 0, -119.03, 2016.63);
        CreateBGTriangle(62, 231, 0, 1322.12, 833.69);
        CreateBGTriangle(33, 275, -0.5, -934.6, -137.79);
    }
}
