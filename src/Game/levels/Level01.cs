namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 1-1: a walled hall with a staircase down to a pit. A rotor spins above the stairs, and a
/// column of crates stands in the head goal at the bottom, already tottering when the level starts.
/// </summary>
public class Level01 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);

        // Floor and ceiling, laid in blocks.
        CreateBGBox(250, 60, -2250, 1971, 0);
        CreateBGBox(250, 60, -1750, 1971, 0);
        CreateBGBox(250, 60, -1250, 1971, 0);
        CreateBGBox(250, 60, -750, 1971, 0);
        CreateBGBox(250, 60, -250, 1971, 0);
        CreateBGBox(250, 60, 250, 1971, 0);
        CreateBGBox(250, 60, 750, 1971, 0);
        CreateBGBox(250, 60, 1250, 1971, 0);
        CreateBGBox(250, 60, -2250, -760, 0);
        CreateBGBox(250, 60, -1750, -760, 0);
        CreateBGBox(250, 60, -1250, -760, 0);
        CreateBGBox(250, 60, -750, -760, 0);
        CreateBGBox(250, 60, -250, -760, 0);
        CreateBGBox(250, 60, 250, -760, 0);
        CreateBGBox(250, 60, 750, -760, 0);
        CreateBGBox(250, 60, 1250, -760, 0);

        // Side walls.
        CreateBGBox(100, 285.1, -2400, -534.9, 0);
        CreateBGBox(100, 285.1, -2400, 35.3, 0);
        CreateBGBox(100, 285.1, -2400, 605.5, 0);
        CreateBGBox(100, 285.1, -2400, 1175.7, 0);
        CreateBGBox(100, 285.1, -2400, 1745.9, 0);
        CreateBGBox(100, 285.1, 1400, -534.9, 0);
        CreateBGBox(100, 285.1, 1400, 35.3, 0);
        CreateBGBox(100, 285.1, 1400, 605.5, 0);
        CreateBGBox(100, 285.1, 1400, 1175.7, 0);
        CreateBGBox(100, 285.1, 1400, 1745.9, 0);

        // The start ledge on its pillar, with a stop at its far end.
        CreateBGBox(220, 30, 420, 355, 0);
        CreateBGBox(30, 762.5, 230, 1148.5, 0);
        CreateBGBox(20, 40, 620, 285, 0);

        // The staircase down to the pit.
        CreateBGBox(75, 745.5, 125, 1165.5, 0);
        CreateBGBox(75, 680.5, -25, 1230.5, 0);
        CreateBGBox(75, 615.5, -175, 1295.5, 0);
        CreateBGBox(75, 550.5, -325, 1360.5, 0);
        CreateBGBox(75, 485.5, -475, 1425.5, 0);
        CreateBGBox(75, 420.5, -625, 1490.5, 0);
        CreateBGBox(75, 355.5, -775, 1555.5, 0);
        CreateBGBox(75, 290.5, -925, 1620.5, 0);
        CreateBGBox(75, 225.5, -1075, 1685.5, 0);
        CreateBGBox(75, 160.5, -1225, 1750.5, 0);

        // Stalactites and corner braces.
        CreateBGBox(40, 80, -1900, -620, 0);
        CreateBGBox(30, 110, -1400, -590, 0);
        CreateBGBox(40, 70, -900, -630, 0);
        CreateBGBox(30, 100, -100, -600, 0);
        CreateBGBox(40, 80, 500, -620, 0);
        CreateBGBox(30, 60, 1000, -640, 0);
        CreateBGBox(10, 200, -2160, -560, 0.25);
        CreateBGBox(10, 200, 1160, -560, -0.25);

        // The vase shelf on the right wall and its brackets.
        CreateBGBox(150, 20, 1150, 700, 0);
        CreateBGBox(12, 35, 1030, 755, 0);
        CreateBGBox(12, 35, 1270, 755, 0);

        // Perches and platforms.
        CreateBGBox(100, 15, -2200, 400, 0);
        CreateBGBox(60, 15, -1600, -200, 0);
        CreateBGBox(160, 20, -2140, 900, 0);
        CreateBGBox(130, 20, 950, 1250, 0.05);
        CreateBGBox(100, 20, 650, 1550, 0);
        CreateBGBox(100, 20, 1100, 350, 0.1);

        // Kerbs around the pit and posts on the right-hand floor.
        CreateBGBox(20, 60, -1500, 1851, 0);
        CreateBGBox(60, 40, -2240, 1871, 0);
        CreateBGBox(25, 60, 700, 1851, 0);
        CreateBGBox(25, 90, 1000, 1821, 0);

        // The rotor over the stairs.
        CreateCrankPart(-500, 600, -3.15, 10300, 7.3);

        // The crate column in the pit, tottering from the start.
        CreateBox(20, 20, -1811.55, 1652.55, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1692.3, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1732.05, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1771.8, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1811.55, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1851.3, 0)?.WakeUp();
        CreateBox(20, 20, -1811.55, 1891.05, 0)?.WakeUp();

        CreateHeadGoal(112, -1812.85, 1693.6);

        CreatePlus1Pull(-25, 460);
        CreatePlus1Pull(-500, 330);
        CreatePlus1Pull(-1100, 1250);
        CreatePlus1Pull(-2000, 1300);
        CreatePlus1Pull(900, -300);
        CreateVase(1080, 659);
        CreateVase(1150, 659);
        CreateVase(1220, 659);
    }
}
