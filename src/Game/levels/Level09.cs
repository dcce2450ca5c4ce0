namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 2-3: a maze of three sloping shelves that tip the ragdoll from side to side on its way
/// down, past a turning bat, a saw and a spinning crank part, into the bottom room where the head
/// goal floats over a ramp; side pockets hold the bombs, the health pack and two vases.
/// </summary>
public class Level09 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(-813.37, 131.99);
        CreateBGBox(60, 1300, -1260, 950, 0);
        CreateBGBox(60, 1300, 660, 950, 0);
        CreateBGBox(990, 60, -300, -290, 0);
        CreateBGBox(990, 60, -300, 2190, 0);
        CreateBGBox(725, 20, -475, 420, 0.03);
        CreateBGBox(725, 20, -125, 850, -0.03);
        CreateBGBox(725, 20, -475, 1280, 0.03);
        CreateBGBox(30, 30, 430, 620, 0.25);
        CreateBGBox(30, 30, -1030, 1060, 0.25);
        CreateBGBox(30, 30, 60, 1680, 0.25);
        CreateBGBox(260, 15, 380, 2020, -0.07);
        CreateBGBox(80, 15, -1120, 150, 0);
        CreateBGBox(80, 15, 520, 100, 0);
        CreateBGBox(70, 15, 530, 1060, 0);
        CreateBGBox(70, 15, -1130, 640, 0);
        CreateBGBox(100, 15, -1100, 1800, 0);
        CreateBall(25, -420, 378.61, 6, 4);
        CreateBall(25, -340, 386.17, 6, 4);
        CreateRotatingBox(30, 162, -350, 735, 1.75, 7500, 2);
        CreateBall(25, 200, 772.69, 6, 4);
        CreateBall(25, 280, 765.13, 6, 4);
        CreateSaw(83, 4, -30, 1200, 10900, 3.45);
        CreateCrankPart(430, 1790, 2.55, 9100, 13.4);
        CreateCherryBomb(530, 1028.1);
        CreateCherryBomb(-1130, 608.1);
        CreateHealthPack(-1120, 119.2);
        CreateHeadGoal(116, -284.54, 1880.91);
        CreatePlus1Pull(-813.37, -90);
        CreatePlus1Pull(370, 500);
        CreatePlus1Pull(-1000, 930);
        CreatePlus1Pull(240, 1520);
        CreatePlus1Pull(-640, 1640);
        CreateVase(520, 64.07);
        CreateVase(-1100, 1764.07);
        CreateVase(-900, 2109.07);
    }
}
