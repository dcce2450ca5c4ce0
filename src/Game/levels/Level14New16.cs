namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-3: the lobby of a very tall lift shaft. The head goal hangs right over the ragdoll, the
/// lift car waits at the very top of the shaft, and four rockets stand on the lobby floor to be
/// launched up at it; crates and vases fill the lobby's corners.
/// </summary>
public class Level14New16 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(352.93, 0.6);
        CreateBGBox(50, 550, -650, -50, 0);
        CreateBGBox(50, 550, 1350, -50, 0);
        CreateBGBox(1050, 50, 350, 450, 0);
        CreateBGBox(400, 50, -300, -650, 0);
        CreateBGBox(400, 50, 1000, -650, 0);
        CreateBGBox(50, 7725, 50, -8375, 0);
        CreateBGBox(50, 7725, 650, -8375, 0);
        CreateBGBox(350, 50, 350, -16150, 0);
        CreateBGBox(150, 20, -450, 0, 0);
        CreateBGBox(150, 20, 1150, -100, 0);
        CreateBox(183, 44, 350, -15936.36, 0);
        CreateBox(60, 60, 800, 339.96, 0);
        CreateBox(60, 60, 925, 339.96, 0);
        CreateBox(60, 60, 1050, 339.96, 0);
        CreateBox(60, 60, 862.5, 219.98, 0);
        CreateBox(60, 60, 987.5, 219.98, 0);
        CreateBox(56, 20, -450, -40.08, 0);
        CreateNeutronBomb(1100, -136.9);
        CreateRocketHead(150, 376.5);
        CreateRocketHead(250, 376.5);
        CreateRocketHead(450, 376.5);
        CreateRocketHead(550, 376.5);
        CreateHealthPack(1200, -135.8);
        CreateHeadGoal(162, 347.41, -314.48);
        CreatePlus1Pull(-200, -300);
        CreatePlus1Pull(900, -300);
        CreatePlus1Pull(352.93, -1500);
        CreatePlus1Pull(352.93, -6000);
        CreateVase(862.5, 139.11);
        CreateVase(987.5, 139.11);
        CreateVase(-500, 379.07);
        CreateVase(-400, 379.07);
    }
}
