namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 1-4: a ledge over a pit that fills with a new field of big saws at every load, a spinning
/// bat and a saw guarding the way to the head goal on its block, and a bouncing platform in the gap.
/// </summary>
public class Level04 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(548.053, 795.603);

        CreateBGBox(70, 1650, -330, 1445, 0);
        CreateBGBox(70, 1650, 2170, 1445, 0);
        CreateBGBox(1320, 70, 920, -130, 0);
        CreateBGBox(1320, 70, 920, 3020, 0);
        CreateBGBox(130, 20, 548, 930, 0);
        CreateBGBox(15, 40, 693, 890, 0);
        CreateBGBox(60, 450, 1150, 2500, 0);
        CreateBGBox(300, 480, 1800, 2463, 0);
        CreateBGBox(120, 20, 0, 1300, 0);
        CreateBGBox(225, 15, 1875, 700, 0);
        CreateBGBox(80, 15, -100, 500, 0);
        CreateBGBox(80, 15, 900, 450, 0.05);
        CreateBGBox(60, 15, 1300, 1600, 0);
        CreateBGBox(10, 200, -120, 1900, 0.2);
        CreateBGBox(10, 160, 1020, 1850, -0.2);
        CreateBGBox(40, 40, 2060, 1943, 0);
        CreateBGBox(20, 60, 1520, 1923, 0);
        CreateBGBox(300, 15, 1000, 250, 0);

        CreateBox(30, 30, 455, 880, 0);
        CreateBox(30, 30, 645, 880, 0);
        CreateBall(30, 1700, 655.6, 6, 4);
        CreateBall(30, 1762, 655.6, 6, 4);

        CreateRotatingBox(20, 230, 1600, 1000, 1.8, 7600, 2);
        CreateCrankPart(250, 2050, 1.9, 7800, 15.1);
        CreateCrank(0, 1244, -3.75, 11500, 35, true, 50);
        CreateCrank(1355, 2905, 3.4, 10800, 27.3, true, 114);

        CreateHeadGoal(93, 1734.863, 1891.644);

        CreateHealthPack(90, 1260);
        CreatePlus1Pull(-100, 460);
        CreatePlus1Pull(900, 410);
        CreatePlus1Pull(1300, 1560);
        CreatePlus1Pull(550, 1500);
        CreatePlus1Pull(1355, 2650);
        CreatePlus1Pull(1650, 1500);
        CreateVase(1880, 664);
        CreateVase(1940, 664);
        CreateVase(2000, 664);
        CreateVase(1940, 623);

        CreateSaw(67, 4, 1270.85, 1261.75, 8700, 2.35);
        int count = (NextRandom() & 7) + 10;
        for (int i = 0; i < count; i++)
        {
            int r1 = NextRandom();
            int r2 = NextRandom();
            int r3 = NextRandom();
            int r4 = NextRandom();
            RandomSaw(r1, r2, r3, r4, out float radius, out float x, out float y, out double speed);
            CreateSaw(radius, 4, x, y, 18000, speed);
        }
    }

    /// <summary>
    /// One saw of the pit from four random draws: radius 80 to 143, x 40 to 961, y 2330 to 2761 (in
    /// single precision, product before division), turning one way or the other by the second draw.
    /// </summary>
    internal static void RandomSaw(int r1, int r2, int r3, int r4, out float radius, out float x, out float y, out double speed)
    {
        radius = (r1 & 63) + 80;
        x = (r3 & 1023) * 921f / 1023f + 40f;
        y = (r4 & 1023) * 431f / 1023f + 2330f;
        speed = (r2 & 1) == 1 ? 20 : -20;
    }
}
