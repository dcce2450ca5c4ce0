namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 4-5: a small arena with its weapons laid out: a big fast saw on the right, a pedestal of
/// cherry bombs in the middle and a neutron bomb on the left. The head goal sits on a ledge just
/// above and left of the ragdoll.
/// </summary>
public class Level18 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-952.77, -123.39);
        CreateBGBox(50, 600, -1550, -150, 0);
        CreateBGBox(50, 600, 50, -150, 0);
        CreateBGBox(850, 50, -750, -750, 0);
        CreateBGBox(850, 50, -750, 450, 0);
        CreateBGBox(90, 20, -1249.4, -280, 0);
        CreateBGBox(120, 60, -700, 340, 0);
        CreateBGBox(80, 60, -1350, 340, 0);
        CreateBox(10, 44, -100, 355.94, 0);
        CreateBox(10, 70, -1100, 329.97, 0);
        CreateSaw(130, 4, -300, 0, 19400, 7.7);
        CreateCherryBomb(-760, 263.1);
        CreateCherryBomb(-720, 263.1);
        CreateCherryBomb(-680, 263.1);
        CreateCherryBomb(-640, 263.1);
        CreateNeutronBomb(-1350, 263.1);
        CreateHealthPack(-1300, 264.2);
        CreateHeadGoal(90, -1249.4, -369.02);
        CreatePlus1Pull(-952.77, -350);
        CreatePlus1Pull(-500, -300);
        CreatePlus1Pull(-1250, -550);
        CreateVase(-600, 259.07);
    }
}
