namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 6-2: a tall bouncy castle: a rubber floor, rubber bumpers up the middle and a rotor over the
/// floor; balloons of pressure bombs and flies fill the air up to the head goal under the ceiling, top
/// right.
/// </summary>
public class Level23New24 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-279.36, -579.09);
        CreateBGBox(5000, 1420, 429.27, -3889.09, 0);
        CreateBGBox(5000, 1420, 429.27, 1862.9, 0);
        CreateBGBox(5000, 1420, -1830.8, -1013.1, 0.5);
        CreateBGBox(5000, 1420, 2689.35, -1013.1, 0.5);
        CreateBGBox(130, 20, -260, -420, 0);
        CreateBGBoxRubber(840, 40, 429.28, 402.9, 0);
        CreateBGBallRubber(90, 120, -1250);
        CreateBGBallRubber(110, 620, -1650);
        CreateBGBallRubber(80, 1000, -1050);
        CreateBGBallRubber(70, 380, -700);
        CreateCrankPart(760, 60, -4.55, 13100, 6.7);
        CreateBGBox(130, 15, 1150, -2255, 0);
        CreateHeadGoal(75, 1180.09, -2380.73);
        CreatePressureBomb(150, -1950);
        CreatePressureBomb(500, -2250);
        CreatePressureBomb(850, -2000);
        CreatePressureBomb(-200, -1650);
        CreatePressureBomb(250, -950);
        CreatePressureBomb(900, -1450);
        CreateFly(-100, -1050);
        CreateFly(650, -850);
        CreateFly(1120, -1750);
        CreateCherryBomb(1000, 346);
        CreateHealthPack(-300, 340);
        CreatePlus1Pull(-250, -950);
        CreatePlus1Pull(300, -1500);
        CreatePlus1Pull(820, -2330);
        CreatePlus1Pull(1150, -650);
        CreatePlus1Pull(0, -2300);
        CreatePlus1Pull(650, -1300);
        CreateVase(1120, 342.5);
        CreateVase(1200, 342.5);
        CreateVase(1060, -2290.5);
        CreateVase(1245, -2290.5);
    }
}
