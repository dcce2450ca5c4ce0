/*
 * Sets two level options, then lays the course out from x 900 to 12500 in one pass through Awake.
 * The ground is a row of boxes with their tops at y 600, and the pits are the gaps between them.
 * Hurdles, pistons and the goal are placed by the edges of those gaps, so a change to one ground
 * box must be carried over to the pieces around it.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 5-3: a snowy training course run from left to right: seven pistons in pits, each pumping
/// faster than the last, crate hurdles and stacks, two spinning rotors overhead and icicles under
/// the roof. The head goal lies in a pit halfway; the trophies, six vases, wait at the finish.
/// </summary>
public class Level21New22 : Test
{
    protected override void Awake()
    {
        // Both options are set ahead of the Create calls, so whatever reads them during the build
        // already finds these values.
        m_levelParam1 = 0.5f;
        m_isWinterMode = true;
        SetRagdollStart(1785.1, 253.56);
        CreateBGBox(50, 900, 850, 0, 0);
        CreateBGBox(50, 900, 12550, 0, 0);
        CreateBGBox(5900, 50, 6700, -850, 0);
        CreateBGBox(5900, 50, 6700, 920, 0);
        // The nine ground boxes leave eight gaps. Seven get a piston at their centre, such as 3300
        // to 3500 with one at 3400; the widest, 7000 to 7400, has none and holds the goal.
        CreateBGBox(750, 135, 1650, 735, 0);
        CreateBGBox(320, 135, 2980, 735, 0);
        CreateBGBox(350, 135, 3850, 735, 0);
        CreateBGBox(400, 135, 4800, 735, 0);
        CreateBGBox(400, 135, 5800, 735, 0);
        CreateBGBox(300, 135, 6700, 735, 0);
        CreateBGBox(300, 135, 7700, 735, 0);
        CreateBGBox(400, 135, 8600, 735, 0);
        CreateBGBox(1650, 135, 10850, 735, 0);
        // Each hurdle stands 100 before the near edge of a piston pit, for example x 2300 before
        // the edge at 1650 + 750 = 2400.
        CreateBGTriangle(50, 75.76, 0, 2300, 570.27);
        CreateBGTriangle(50, 75.76, 0, 3200, 570.27);
        CreateBGTriangle(50, 75.76, 0, 4100, 570.27);
        CreateBGTriangle(50, 75.76, 0, 5100, 570.27);
        CreateBGTriangle(50, 75.76, 0, 6100, 570.27);
        CreateBGTriangle(50, 75.76, 0, 7900, 570.27);
        CreateBGTriangle(50, 75.76, 0, 8900, 570.27);
        CreateBGTriangle(40, 363.64, 1, 3000, -657.27);
        CreateBGTriangle(40, 363.64, 1, 5000, -657.27);
        CreateBGTriangle(40, 363.64, 1, 8600, -657.27);
        CreateBGTriangle(40, 363.64, 1, 10000, -657.27);
        CreateBGTriangle(40, 363.64, 1, 11000, -657.27);
        CreateBGTriangle(40, 363.64, 1, 11800, -657.27);
        // A pyramid of three, two and one: crates 60 wide stand 62 apart, and each row is shifted
        // by 31 and raised by 60.04, which leaves a sliver of air between rows.
        CreateBox(30, 30, 3700, 569.93, 0);
        CreateBox(30, 30, 3762, 569.93, 0);
        CreateBox(30, 30, 3824, 569.93, 0);
        CreateBox(30, 30, 3731, 509.89, 0);
        CreateBox(30, 30, 3793, 509.89, 0);
        CreateBox(30, 30, 3762, 449.85, 0);
        CreateBox(30, 30, 5650, 569.93, 0);
        CreateBox(30, 30, 5712, 569.93, 0);
        CreateBox(30, 30, 5774, 569.93, 0);
        CreateBox(30, 30, 10500, 569.93, 0);
        CreateBox(30, 30, 10562, 569.93, 0);
        CreateBox(30, 30, 12176.49, 569.93, 0);
        CreateBox(30, 50, 4800, 549.95, 0);
        CreateBox(126, 10, 7700, 589.91, 0);
        // The number after the speed follows it: 4000 + 2000 x 4.5 = 13000 here, and 4000 + 2000 x
        // 9.75 = 23500 for the last piston. Change the two together to keep the pattern.
        CreateCrank(2530, 728.33, -4.5, 13000, 18.4, true, 60);
        CreateCrank(3400, 665.1, -5.5, 15000, 27.7, true, 70);
        CreateCrank(4300, 665.1, -6.15, 16300, 27.7, true, 70);
        CreateCrank(5300, 665.1, -6.65, 17300, 27.7, true, 70);
        CreateCrank(6300, 665.1, -8.05, 20100, 27.7, true, 70);
        CreateCrank(8100, 665.1, -8.85, 21700, 27.7, true, 70);
        CreateCrank(9100, 665.1, -9.75, 23500, 27.7, true, 70);
        CreateCrankPart(4800, 250, 3.95, 11900, 7.4);
        CreateCrankPart(9700, 400, -4.4, 12800, 12.3);
        CreateCherryBomb(3000, 583.1);
        CreateCherryBomb(3040, 583.1);
        CreateCherryBomb(6600, 583.1);
        CreateCherryBomb(9500, 583.1);
        CreateCherryBomb(9540, 583.1);
        CreateNeutronBomb(11200, 583.1);
        CreateHealthPack(1300, 584.2);
        CreateHealthPack(6800, 584.2);
        CreateHealthPack(9800, 584.2);
        CreateHeadGoal(89, 7204, 826.49);
        CreatePlus1Pull(2530, 300);
        CreatePlus1Pull(3400, 250);
        CreatePlus1Pull(4300, 200);
        CreatePlus1Pull(5300, 250);
        CreatePlus1Pull(6300, 200);
        CreatePlus1Pull(7204, 500);
        CreateVase(11500, 579.07);
        CreateVase(11560, 579.07);
        CreateVase(11620, 579.07);
        CreateVase(11680, 579.07);
        CreateVase(11740, 579.07);
        CreateVase(11800, 579.07);
    }
}
