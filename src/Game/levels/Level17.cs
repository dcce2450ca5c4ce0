/*
 * Lays out one level in a single straight run of inherited calls in Awake, with no branches. Box
 * sizes are half extents and y grows downwards: the side walls reach from 1550 - 900 = 650 to
 * 2450, the heights of the roof and floor slabs. Fixed pieces come first, then crates, machines,
 * bombs and pickups whose heights follow from them, so a moved ledge needs its load moved by the
 * same amount.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-4: a house of six rooms packed with cherry and neutron bombs. A piston under the ragdoll
/// bounces it up through a hole in the floor, giant rotors whirl in two rooms, a saw guards a door,
/// and the head goal hangs in the middle room upstairs.
/// </summary>
public class Level17 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-290.39, 2066.36);
        CreateBGBox(50, 900, -750, 1550, 0);
        CreateBGBox(50, 900, 1350, 1550, 0);
        CreateBGBox(1100, 50, 300, 650, 0);
        CreateBGBox(1100, 50, 300, 2450, 0);
        // The upper floor is two slabs with a hole between them: the left one ends at -575 + 125 =
        // -450 and the right one starts at 525 - 775 = -250. The hole's centre, x -350, is also
        // the piston's x, so these calls must be moved together.
        CreateBGBox(125, 20, -575, 1550, 0);
        CreateBGBox(775, 20, 525, 1550, 0);
        CreateBGBox(20, 275, 0, 1845, 0);
        CreateBGBox(20, 275, 650, 1845, 0);
        CreateBGBox(20, 300, 0, 1000, 0);
        CreateBGBox(20, 240, 650, 940, 0);
        CreateBGBox(80, 15, -620, 760, 0);
        CreateBGBox(100, 15, 150, 1150, 0);
        CreateBGBox(120, 15, 975, 1100, 0);
        CreateBGBox(120, 15, 325, 1900, 0);
        CreateBGBox(70, 15, -630, 2150, 0);
        CreateBGBox(70, 15, -630, 1850, 0);
        CreateBGBox(70, 15, 1230, 1350, 0);
        CreateBGBox(70, 15, 1230, 1000, 0);
        CreateBGBox(70, 15, 1230, 2150, 0);
        CreateBGBox(40, 15, -60, 1800, 0);
        CreateBGBox(40, 80, 1000, 520, 0);
        CreateBGTriangle(120, 90.91, 0, 420, 2364.32);
        CreateBGTriangle(120, 90.91, 0, 900, 2364.32);
        // Crates start a hair above their ledge: 1874.96 + 10 = 1884.96, against a ledge top of
        // 1900 - 15 = 1885.
        CreateBox(70, 10, 325, 1874.96, 0);
        CreateBox(70, 10, 975, 1074.96, 0);
        CreateBox(70, 10, 1230, 1324.96, 0);
        CreateBox(60, 10, -620, 734.96, 0);
        CreateBox(71, 32, 150, 2367.93, 0);
        CreateBox(70, 32, 1200, 2367.93, 0);
        CreateBox(75, 10, 150, 1124.96, 0);
        CreateBox(40, 42, 450, 1487.94, 0);
        CreateBox(75, 30, 800, 1499.93, 0);
        CreateBox(78, 30, 1000, 1499.93, 0);
        // The wall above ends at 1845 + 275 = 2120 and the floor top is 2400, so the saw's centre
        // sits inside that 280-high doorway.
        CreateSaw(42, 4, 650, 2300, 10300, -3.15);
        CreateCrankPart(-350, 1050, 2.25, 8500, 5.4);
        CreateCrankPart(985, 1900, -3.05, 10100, 5.4);
        CreateCrank(-350, 2359, 3.4, 10800, 23.9, true, 88);
        CreateCherryBomb(245, 2383.1);
        CreateCherryBomb(280, 2383.1);
        CreateCherryBomb(550, 2383.1);
        CreateCherryBomb(585, 2383.1);
        // These four stand on the crate, not on the ledge: its top is 1864.96, about 16.9 below
        // their centres.
        CreateCherryBomb(270, 1848.07);
        CreateCherryBomb(305, 1848.07);
        CreateCherryBomb(340, 1848.07);
        CreateCherryBomb(375, 1848.07);
        CreateCherryBomb(710, 2383.1);
        CreateCherryBomb(745, 2383.1);
        CreateCherryBomb(1050, 2383.1);
        CreateCherryBomb(1090, 2383.1);
        CreateCherryBomb(-680, 1513.1);
        CreateCherryBomb(-645, 1513.1);
        CreateCherryBomb(-610, 1513.1);
        CreateCherryBomb(-575, 1513.1);
        CreateCherryBomb(-540, 1513.1);
        CreateCherryBomb(520, 1513.1);
        CreateCherryBomb(555, 1513.1);
        CreateCherryBomb(590, 1513.1);
        CreateCherryBomb(60, 1513.1);
        CreateCherryBomb(95, 1513.1);
        CreateCherryBomb(1230, 968.1);
        CreateNeutronBomb(1150, 1513.1);
        CreateNeutronBomb(1230, 2118.1);
        CreateNeutronBomb(-600, 2383.1);
        CreateRocketHead(1100, 1506.5);
        CreateHealthPack(-630, 2119.2);
        CreateHealthPack(-60, 1769.2);
        CreateHeadGoal(73, 595.9, 1281.75);
        CreatePlus1Pull(-290.39, 1800);
        CreatePlus1Pull(-350, 1450);
        CreatePlus1Pull(300, 1300);
        CreatePlus1Pull(1000, 1300);
        CreatePlus1Pull(325, 2100);
        CreatePlus1Pull(975, 2250);
        CreatePlus1Pull(-630, 1700);
        CreateVase(-630, 1814.07);
        CreateVase(1230, 1294.04);
        CreateVase(1180, 964.07);
    }
}
