/*
 * Builds a mountainside that descends from right to left in three ski runs, each ending in a short
 * upward kicker, and finishes on flat ground at y = 2100. Winter settings come first, then the
 * start point, the terrain, the loose snowballs and props, and the goal and pickups. Sizes are
 * half extents, y grows downward and angles count in half turns. Slope ends, posts and snowballs
 * were placed to match one another numerically, so changing a run affects its kicker, posts and
 * snowballs.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 5-1: a snowy mountain. The ragdoll hangs from a chair-lift cable at the top, by a lantern
/// on the lift tower and a giant snowball waiting to roll; ski runs and kickers lead down past
/// snowy trees to the valley, where the head goal floats by a cottage that burns.
/// </summary>
public class Level15New20 : Test
{
    protected override void Awake()
    {
        // These inherited fields are set before the first creation call, so creation code that
        // reads them sees the winter values.
        m_levelParam1 = 0.5f;
        m_isWinterMode = true;
        SetRagdollStart(3550.8, -5421.52);
        CreateBGBox(100, 4250, -6300, -2050, 0);
        CreateBGBox(100, 4250, 5400, -2050, 0);
        CreateBGBox(5950, 100, -450, -6300, 0);
        CreateBGBox(5950, 100, -450, 2200, 0);
        CreateBGBox(900, 5, 3900, -5440, 0);
        // An angle of -0.0887 is about 16 degrees, with the left end lower, near (2408, -4171).
        // The kicker below begins near (2396, -4170), so the two join almost without a step. The
        // later runs steepen to about 28 and 43 degrees.
        CreateBGBox(1508.22, 30, 3858.25, -4586.16, -0.0887);
        CreateBGBox(454.67, 30, 1945.71, -4235.31, 0.0457);
        CreateBGBox(15, 320.3, 4270.78, -5054.3, 0);
        CreateBGBox(15, 532, 3000, -4903, 0);
        CreateBGBox(1297.11, 30, 563.88, -3173.4, -0.1531);
        CreateBGBox(404.47, 30, -1004.45, -2630.33, 0.0474);
        CreateBGBox(1362.21, 30, -2279.63, -1302.98, -0.2376);
        CreateBGBox(305.94, 30, -3605.88, -430.58, 0.0628);
        // This post fills the space between the first kicker and the second run: its foot at
        // -3721.74 meets the run's surface at x = 1550. The three posts that follow it reach the
        // run below or the ground.
        CreateBGBox(20, 280.52, 1550, -4002.26, 0);
        CreateBGBox(20, 234.38, -1350, -2438.12, 0);
        CreateBGBox(20, 1285, -3850, 815, 0);
        CreateBGBox(20, 3137.16, 2450, -1037.16, 0);
        CreateBGBox(20, 2343.04, -550, -243.04, 0);
        CreateBGBox(120, 80, 5150, -5150, 0);
        CreateBGBox(15, 60, 500, -3233.91, 0);
        CreateBGBall(70, 500, -3335.91);
        CreateBGBox(15, 60, -2300, -1385, 0);
        CreateBGBall(70, -2300, -1487);
        CreateBGBox(15, 60, -5400, 2040, 0);
        CreateBGBall(90, -5400, 1926);
        CreateBGBox(15, 60, -3500, 2040, 0);
        CreateBGBall(80, -3500, 1905);
        // The lantern sits on the tower top at -5374.6 and below the cable's underside at -5435,
        // so there is room for it but little to spare. The reference is kept only to light it.
        b2Body? lantern = CreateBall(20, 4270.78, -5394.85, 6, 4);
        SetOnFire(lantern, true);
        CreateBGBox(120, 90, -4832.92, 2010, 0);
        CreateBGBox(100, 15, -3650, 1700, 0);
        CreateBGBox(150, 40, -5700, 2060, 0);
        CreateBGBox(100, 30, -3300, 2070, 0);
        CreateBGBox(20, 80, -6000, 2020, 0);
        CreateBGBall(120, -5700, 1900);
        CreateBall(300, 3918.94, -4941.16, 6, 4);
        CreateBall(150, 931.73, -3565.64, 6, 4);
        CreateBall(100, -2066.95, -1674.88, 6, 4);
        CreateBall(80, 3278.26, -4533.54, 6, 4);
        CreateBall(60, -27.48, -2965.71, 6, 4);
        CreateBall(50, -2733.68, -991.41, 6, 4);
        CreateBall(45, 2687.7, -4328.84, 6, 4);
        CreateBall(40, 1331.59, -3652.68, 6, 4);
        CreateBall(28, -1719.04, -1900.58, 6, 4);
        CreateBall(25, -311.61, -2778.78, 6, 4);
        CreateBall(22, -3115.05, -601.27, 6, 4);
        CreateBall(35, -5000, 2065.1, 6, 4);
        CreateBall(30, -3950, 2070, 6, 4);
        // Stands upright on sloping snow, so its height is set by the uphill corner: the underside
        // at -4918.77 just clears the surface there.
        CreateBox(10, 110, 4900, -5028.77, 0);
        CreateBox(10, 20, -4000, 2079.92, 0);
        CreateBox(10, 20, -4050, 2079.92, 0);
        CreateBox(10, 30, -4680, 2069.93, 0);
        // The underside is at 2099.9, on the ground at 2100, and the roof is at 1911.9. Three
        // vases stand on that roof at 1890.97, so resizing the box means moving them as well.
        CreateBoxBurnable(227, 94, -4300, 2005.9, 0);
        CreateRocketHead(5150, -5253.5);
        CreateRocketHead(-3700, 2076.5);
        CreateHealthPack(5220, -5245.8);
        CreateHeadGoal(216, -4832.92, 1735.13);
        CreatePlus1Pull(3550, -5650);
        CreatePlus1Pull(2800, -4500);
        CreatePlus1Pull(1900, -4500);
        CreatePlus1Pull(1200, -3800);
        CreatePlus1Pull(300, -3300);
        CreatePlus1Pull(-900, -2900);
        CreatePlus1Pull(-1600, -2500);
        CreatePlus1Pull(-2400, -1700);
        CreatePlus1Pull(-3100, -800);
        CreatePlus1Pull(-3600, -300);
        CreatePlus1Pull(-4200, 1000);
        CreatePlus1Pull(-4832.92, 1400);
        CreateVase(-3710, 1664.07);
        CreateVase(-3650, 1664.07);
        CreateVase(-3590, 1664.07);
        CreateVase(-4400, 1890.97);
        CreateVase(-4300, 1890.97);
        CreateVase(-4200, 1890.97);
        CreateVase(-5830, 1999.07);
    }
}
