/*
 * Awake builds the whole stage in a single run of Create calls. Positions are centres with y
 * growing downward, box sizes are half extents, and turns count in half circles, so 0.5 stands a
 * wall upright. The funnel, the cogs and the chute walls are spaced evenly about x = 500, so they
 * have to move together.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-2: the meat grinder: a funnel of stone pours the ragdoll past two cogs into a chute lined
/// with saws, out onto a great saw; a sweeping bar, a piston and more blades and rotors wait in the
/// chambers either side.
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
        // At 0.15 the plate slopes 27 degrees, so its lower end lies about 535 across and 272 down
        // from its centre, near (260, 715). That meets the chute wall, whose top is 1160 - 440 =
        // 720.
        CreateBGBox(600, 20, -274.6, 442.6, 0.15);
        CreateBGBox(600, 20, 1274.6, 442.6, -0.15);
        CreateBGBox(20, 440, 250, 1160, 0);
        CreateBGBox(20, 440, 750, 1160, 0);
        CreateRotatingCog(78, 330, 760, -1.15, 6300, 4);
        CreateRotatingCog(64, 670, 760, 1, 6000, 4);
        CreateRotatingBox(404, 46, 1850, 2150, 1.05, 6100, 2);
        // The chute's inner faces are at 270 and 730. These four blades alternate sides and each
        // just cuts into its wall: 353 - 85 = 268 on the left, 641 + 91 = 732 on the right.
        CreateSaw(85, 4, 353, 910, 6000, 1);
        CreateSaw(91, 4, 641, 1060, 6000, 1);
        CreateSaw(127, 4, 390, 1250, 6100, 1.05);
        CreateSaw(102, 4, 632, 1450, 7100, -1.55);
        CreateSaw(324, 4, 500, 1900, 8000, 2);
        CreateSaw(88, 4, -1150, 1450, 6000, 1);
        CreateSaw(133, 4, -700, 2270, 6000, 1);
        CreateSaw(155, 4, 1250, 2250, 15400, 5.7);
        CreateSaw(28, 4, 2250, 1000, 11300, 3.65);
        CreateSaw(66, 4, -300, -300, 6000, 1);
        CreateSaw(51, 4, 1300, -300, 6000, 1);
        CreateCrankPart(-900, -500, -1.35, 6700, 6.4);
        CreateCrankPart(1900, -500, -1.5, 7000, 5);
        CreateCrankPart(-1000, 900, 1, 6000, 15.2);
        CreateCrankPart(2000, 1550, 1, 6000, 17.4);
        CreateCrankPart(-300, 1500, 1, 6000, 9.2);
        CreateCrank(-1000, 2285, -6.65, 17300, 9.1, true, 140);
        CreateBGBox(250, 20, -1150, 1150, 0.05);
        CreateBGBox(250, 20, 2150, 1250, -0.05);
        CreateBGBox(150, 20, 1450, 1700, 0);
        CreateBGBox(150, 20, -350, 1950, 0);
        CreateBGBox(200, 20, 2150, 650, 0);
        // These stand on the floor, whose top is 2600 - 200 = 2400, so a taller spike needs a
        // smaller y.
        CreateBGTriangle(30, 140, 0, -200, 2345);
        CreateBGTriangle(30, 140, 0, 100, 2345);
        CreateBGTriangle(30, 140, 0, 900, 2345);
        CreateBGTriangle(30, 140, 0, 1600, 2345);
        CreateBGTriangle(40, 160, 1, 500, -1147);
        CreatePlus1Pull(2150, 600);
        CreatePressureBomb(500, -500);
        CreatePoisonBottle(1450, 1650);
        CreateCherryBomb(-350, 1914);
        CreateHealthPack(-1150, 1100);
        CreateHealthPack(2150, 1200);
    }
}
