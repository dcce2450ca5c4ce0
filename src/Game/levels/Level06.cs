/*
 * Builds the whole level in one Awake pass through creation methods inherited from Test: the start
 * point, then walls and ledges, then loose pieces, the goal, bombs and pickups. Coordinates are
 * absolute, y grows downward, and the first two box arguments act as half sizes. No position is
 * computed from a neighbour, so whoever moves a ledge must also move what stands on it.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 1-6: a long fall down a flight of ledges, past a giant rotor, loose planks and cherry
/// bombs, to the head goal between two posts at the far bottom corner.
/// </summary>
public class Level06 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(359.4, 105.85);

        CreateBGBox(70, 2700, -270, 2300, 0);
        CreateBGBox(70, 2700, 7270, 2300, 0);
        CreateBGBox(3770, 70, 3500, -370, 0);
        CreateBGBox(3770, 70, 3500, 4942, 0);
        // Nine ledges step 700 right and 500 down. With a half width of 200, the first ends at x =
        // 600 and the second begins at 900, which leaves a gap 300 wide to fall through.
        CreateBGBox(200, 25, 400, 300, 0);
        CreateBGBox(200, 25, 1100, 800, 0);
        CreateBGBox(200, 25, 1800, 1300, 0);
        CreateBGBox(200, 25, 2500, 1800, 0);
        CreateBGBox(200, 25, 3200, 2300, 0);
        CreateBGBox(200, 25, 3900, 2800, 0);
        CreateBGBox(200, 25, 4600, 3300, 0);
        CreateBGBox(200, 25, 5300, 3800, 0);
        CreateBGBox(200, 25, 6000, 4300, 0);
        // Angles count in half turns, so -0.175 is 31.5 degrees. This bar's x of 1450 is midway
        // between the ledges at 1100 and 1800, so it splits the gap between them.
        CreateBGBox(10, 287, 1450, 1025, -0.175);
        CreateBGBox(10, 287, 2850, 2025, -0.175);
        CreateBGBox(10, 287, 5650, 4025, -0.175);
        // The posts' inner faces are at x = 6600 and 6850, and their feet meet the floor top at
        // 4942 - 70 = 4872.
        CreateBGBox(20, 80, 6580, 4792, 0);
        CreateBGBox(20, 80, 6870, 4792, 0);
        CreateBGBox(250, 20, 6950, 4000, 0);
        CreateBGBox(80, 15, 3550, 1200, 0);
        CreateBGBox(40, 150, 2000, -220, 0);
        CreateBGBox(40, 200, 5000, -170, 0);
        CreateBGBox(60, 40, 1500, 4832, 0);
        CreateBGBox(60, 60, 4200, 4812, 0);

        // The ledge top is 1800 - 25 = 1775, so a plank of half height 10 rests at 1765 and the
        // next ones sit 20 higher each time.
        CreateBox(52, 10, 2500, 1765, 0);
        CreateBox(52, 10, 2500, 1745, 0);
        CreateBox(52, 10, 2500, 1725, 0);
        CreateBox(52, 10, 2500, 1705, 0);
        CreateBox(52, 10, 2500, 1685, 0);
        CreateBox(55, 10, 3990, 2765, 0);
        CreateBox(70, 10, 6000, 4265, 0);
        CreateBox(70, 10, 6000, 4245, 0);
        CreateBall(84, 1000, 693, 6, 4);
        CreateBall(143, 4500, 3135, 6, 4);

        CreateCrankPart(3550, 1900, 4.6, 13200, 5);

        CreateHeadGoal(103, 6723.55, 4771.694);

        CreateHealthPack(3200, 2260);
        CreateCherryBomb(1700, 1257);
        CreateCherryBomb(1740, 1257);
        CreateCherryBomb(1780, 1257);
        CreateCherryBomb(1760, 1222);
        CreateCherryBomb(3740, 2757);
        CreateCherryBomb(3780, 2757);
        CreateCherryBomb(3820, 2757);
        CreateCherryBomb(3780, 2722);
        CreateCherryBomb(5200, 3757);
        CreateCherryBomb(5240, 3757);
        CreateCherryBomb(5280, 3757);
        CreateCherryBomb(5220, 3722);
        CreateCherryBomb(5260, 3722);
        CreatePlus1Pull(400, -50);
        CreatePlus1Pull(1100, 500);
        CreatePlus1Pull(1800, 1000);
        CreatePlus1Pull(2500, 1500);
        CreatePlus1Pull(3550, 1500);
        CreatePlus1Pull(3200, 2100);
        CreatePlus1Pull(4600, 2900);
        CreatePlus1Pull(5300, 3500);
        CreatePlus1Pull(6000, 4000);
        CreatePlus1Pull(6720, 4500);
        CreateVase(6780, 3959);
        CreateVase(6860, 3959);
        CreateVase(6940, 3959);
        CreateVase(6820, 3918);
        CreateVase(6900, 3918);
    }
}
