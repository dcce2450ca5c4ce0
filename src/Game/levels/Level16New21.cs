/*
 * Builds a crevasse 4000 units wide inside, crossed by six slabs that slope alternately from the
 * left and right walls, so that each one's low end hands the fall to the next. Winter settings and
 * the start point come first, then terrain mixed with hazards from top to bottom, then bottles,
 * pickups and the goal. Sizes are half extents, y grows downward and angles count in half turns.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 5-2: a deep crevasse in the ice. From a ledge at the top the ragdoll tumbles down a
/// zigzag of icy slabs past giant snowballs, icicles, a turning bat, two rotors and poison, down to
/// the head goal on a pillar between the ice spikes at the very bottom.
/// </summary>
public class Level16New21 : Test
{
    protected override void Awake()
    {
        // Set ahead of the creation calls, so any of them that reads these inherited fields gets
        // the winter values.
        m_levelParam1 = 0.5f;
        m_isWinterMode = true;
        SetRagdollStart(-4308.73, -2173.68);
        CreateBGBox(100, 5650, -5300, 3000, 0);
        CreateBGBox(100, 5650, -1100, 3000, 0);
        CreateBGBox(2200, 100, -3200, -2700, 0);
        CreateBGBox(2200, 100, -3200, 8700, 0);
        CreateBGBox(250, 30, -4308.73, -1990, 0);
        // About 15 degrees, low on the right. The slab ends near x = -3008 while the next one
        // starts near -3391, and that overlap of some 380 units catches what rolls off.
        CreateBGBox(1140.18, 30, -4107.89, -1171.06, 0.0848);
        CreateBGBox(1154.34, 30, -2290.9, 378.59, -0.0981);
        // A half turn points the triangle downward as an icicle. Its base is about 0.3925 * 363.64
        // = 143 above this y, near 316.5, which meets the slab's underside at x = -2000.
        CreateBGTriangle(40, 363.64, 1, -2000, 459.28);
        CreateRotatingBox(30, 316, -3150, 1250, 1.8, 7600, 2);
        CreateBGBox(1154.34, 30, -4109.1, 2178.59, 0.0981);
        // The giant ball starts near the slab's high end, with a smaller one further down the
        // slope in its path.
        CreateBall(390, -4583.93, 1594.31, 6, 4);
        CreateBall(100, -3570.1, 2215.13, 6, 4);
        CreateBoxBurnable(108, 40, -2400, 1900, 0.125);
        CreateCrankPart(-2000, 3100, 3.25, 10500, 8.3);
        CreateBGBox(1154.34, 30, -2290.9, 3978.59, -0.0981);
        CreateBGTriangle(40, 363.64, 1, -2500, 4218.37);
        CreateBall(200, -1759.61, 3571.75, 6, 4);
        CreateBall(60, -3118.01, 4147.94, 6, 4);
        CreateBGBox(150, 20, -1350, 5000, 0);
        CreateCrankPart(-3700, 4900, 4.8, 13600, 9.3);
        CreateBGBox(1154.34, 30, -4109.1, 5778.59, 0.0981);
        CreateBall(150, -4555.25, 5450.26, 6, 4);
        CreateBall(45, -3286.45, 5961.95, 6, 4);
        // The last slab covers x = -3191 to -1191 and so roofs over the goal at -2107.74. A fall
        // from its low left end has to travel back to the right to score.
        CreateBGBox(1044.03, 30, -2191.38, 7328.73, -0.0928);
        CreateBGTriangle(40, 363.64, 1, -2000, 7444.73);
        CreateBall(80, -1522.7, 7014.33, 6, 4);
        CreateBall(35, -3290.82, -1015.49, 6, 4);
        CreateBall(29, -3492.36, -1064.36, 6, 4);
        CreateBGBox(100, 200, -2107.74, 8400, 0);
        CreateBGTriangle(60, 303.03, 0, -2500, 8481.06);
        CreateBGTriangle(60, 303.03, 0, -1700, 8481.06);
        CreateBGTriangle(60, 303.03, 0, -4500, 8481.06);
        // Bottles on slopes need a y worked out for their x: the slab surface at -2800 is near
        // 509, and the bottle is placed about 19 above it.
        CreatePoisonBottle(-2800, 490);
        CreatePoisonBottle(-2000, 3835.46);
        CreatePoisonBottle(-3900, 5794.55);
        CreateFireBomb(-1350, 4963.1);
        CreateHealthPack(-4450, -2035.8);
        CreateHealthPack(-1280, 4964.2);
        CreateHealthPack(-2800, 7459.61);
        CreateHeadGoal(87, -2107.74, 8141.73);
        CreatePlus1Pull(-4308.73, -2400);
        CreatePlus1Pull(-3500, -1300);
        CreatePlus1Pull(-2400, -300);
        CreatePlus1Pull(-3800, 1300);
        CreatePlus1Pull(-2600, 3300);
        CreatePlus1Pull(-3900, 4700);
        CreatePlus1Pull(-2500, 6300);
        CreatePlus1Pull(-2700, 7200);
        CreatePlus1Pull(-2107.74, 7900);
        CreateVase(-4150, -2040.93);
        CreateVase(-3300, 2379.55);
        CreateVase(-1420, 4959.07);
    }
}
