namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 2-1: a closed room of two walls and two turned slabs, the ragdoll hanging in its middle
/// ringed by four extra pulls, a ball asleep in the upper right corner, the head goal low on the
/// left and a vase under the ceiling.
/// </summary>
public class Level07 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(412.7, 228.9);
        CreateBGBox(520, 885, -794.02, 322.58, 0);
        CreateBGBox(520, 885, 1619.49, 323.19, 0);
        CreateBGBox(530, 1865, 362.3, -1080.24, 0.5);
        CreateBGBox(530, 1865, 400.34, 1727.02, 0.5);
        CreateHeadGoal(153, -115.79, 1038.84);
        CreateBall(109, 977.69, -431.79, 6, 4);
        CreatePlus1Pull(414.55, 548.43);
        CreatePlus1Pull(408.54, 22.68);
        CreatePlus1Pull(151.84, 289.89);
        CreatePlus1Pull(636.75, 288.39);
        CreateVase(420.57, -502.72);
    }
}
