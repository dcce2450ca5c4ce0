/*
 * Builds a climbing shaft from bottom to top in one pass through Awake: frame and ledges, seven
 * hanging triangles, spikes, then the things that lie on the platforms. A triangle's flat side
 * lies about 0.3925 of its second size from the given position, above it when the rotation is 1
 * and below it when it is 0. The heights of balls, bombs and vases are derived from that flat
 * side, so a moved platform must take its load along.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-6: a cave turned upside down. Triangles hang point down with their flat sides up and
/// make a zigzag of platforms to climb, spikes hang from the roof and stand on the floor, and the
/// head goal waits on a ledge under the roof; the backdrop spins.
/// </summary>
public class Level26New19 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-325.85, 108.81);
        CreateBGBox(50, 1950, -1050, -1450, 0);
        CreateBGBox(50, 1950, 1250, -1450, 0);
        CreateBGBox(1150, 50, 100, -3350, 0);
        CreateBGBox(1150, 50, 100, 550, 0);
        CreateBGBox(120, 20, 407.78, -2680, 0);
        CreateBGBox(80, 20, -920, -1000, 0);
        CreateBGBox(80, 20, 1120, -1900, 0);
        // The lowest platform's flat top is 345.15 - 95.15 = 250. The next is at -230, and from
        // there each is 400 higher, changing sides every time, up to -2230.
        CreateBGTriangle(150, 242.42, 1, -325.85, 345.15);
        CreateBGTriangle(150, 242.42, 1, 300, -134.85);
        CreateBGTriangle(150, 242.42, 1, -400, -534.85);
        CreateBGTriangle(150, 242.42, 1, 350, -934.85);
        CreateBGTriangle(150, 242.42, 1, -350, -1334.85);
        CreateBGTriangle(150, 242.42, 1, 400, -1734.85);
        CreateBGTriangle(150, 242.42, 1, -300, -2134.85);
        CreateBGTriangle(60, 303.03, 1, -900, -3181.06);
        CreateBGTriangle(60, 303.03, 1, -700, -3181.06);
        CreateBGTriangle(60, 303.03, 1, -500, -3181.06);
        CreateBGTriangle(60, 303.03, 1, -300, -3181.06);
        CreateBGTriangle(60, 303.03, 1, -100, -3181.06);
        CreateBGTriangle(60, 303.03, 1, 100, -3181.06);
        CreateBGTriangle(60, 303.03, 1, 300, -3181.06);
        CreateBGTriangle(60, 303.03, 1, 500, -3181.06);
        CreateBGTriangle(60, 303.03, 1, 700, -3181.06);
        CreateBGTriangle(60, 303.03, 1, 900, -3181.06);
        // The floor spikes stand every 200 but leave out x -500 and -300, where the first platform
        // hangs low under the start.
        CreateBGTriangle(50, 181.82, 0, -900, 428.64);
        CreateBGTriangle(50, 181.82, 0, -700, 428.64);
        CreateBGTriangle(50, 181.82, 0, -100, 428.64);
        CreateBGTriangle(50, 181.82, 0, 100, 428.64);
        CreateBGTriangle(50, 181.82, 0, 300, 428.64);
        CreateBGTriangle(50, 181.82, 0, 500, 428.64);
        CreateBGTriangle(50, 181.82, 0, 700, 428.64);
        CreateBGTriangle(50, 181.82, 0, 900, 428.64);
        // Balls lie one radius above a platform top, for example -1869.8 + 40, close to -1830.
        CreateBall(50, 380, -279.6, 6, 4);
        CreateBall(23, -450, -653.14, 6, 4);
        CreateBall(35, 420, -1064.9, 6, 4);
        CreateBall(30, -420, -1460, 6, 4);
        CreateBall(40, 460, -1869.8, 6, 4);
        CreateBall(28, -360, -2258.04, 6, 4);
        // Bombs sit 16.9 above the flat top: -230 - 16.9 = -246.9.
        CreateCherryBomb(250, -246.9);
        CreateCherryBomb(300, -1046.9);
        CreateCherryBomb(350, -1846.9);
        CreateNeutronBomb(-330, -646.9);
        CreateNeutronBomb(-280, -1446.9);
        CreateRocketHead(-220, 226.5);
        CreateRocketHead(-200, -2253.5);
        CreateHealthPack(530, -1845.8);
        CreateHeadGoal(174, 407.78, -2846.95);
        CreatePlus1Pull(0, -100);
        CreatePlus1Pull(0, -500);
        CreatePlus1Pull(0, -900);
        CreatePlus1Pull(0, -1300);
        CreatePlus1Pull(0, -1700);
        CreatePlus1Pull(0, -2100);
        CreateVase(-420, 229.07);
        CreateVase(-430, -2250.93);
        CreateVase(500, -2720.93);
    }
}
