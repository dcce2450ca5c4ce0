namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-6: the pit: a narrow shaft capped above the start, falling a long way down to three spikes
/// on its floor.
/// </summary>
public class Level36New33 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(34, 2624, 251.25, 1664.38, 0);
        CreateBGBox(34, 2614, 568.12, 1697.25, 0);
        CreateBGBox(188, 88, 406.12, 4225.38, 0);
        CreateBGTriangle(25, 252, 0, 401.5, 4037.5);
        CreateBGTriangle(25, 252, 0, 471.88, 4044.62);
        CreateBGTriangle(25, 252, 0, 333.38, 4035.25);
        CreateBGBox(140, 10, 404.53, -868.26, 0);
    }
}
