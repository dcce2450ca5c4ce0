namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 6-1: a small padded cell, rubber on every side, with a spinning bat in one corner, a stone
/// shelf holding a vase in the other, two flies in the air and the head goal just above the start.
/// </summary>
public class Level22New23 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(764.05, 368.7);
        CreateBGBox(80, 12, 560, 520, 0);
        CreateRotatingBox(20, 148, 1000, 430, 1.9, 7800, 2);
        CreateFly(620, 220);
        CreateFly(950, 200);
        CreateHeadGoal(41, 780.5, 229.05);
        CreatePlus1Pull(500, 160);
        CreatePlus1Pull(1090, 150);
        CreatePlus1Pull(1090, 580);
        CreatePlus1Pull(700, 585);
        CreateBGBoxRubber(2210, 100, 791.88, 724.6, 0);
        CreateBGBoxRubber(2210, 100, 791.88, -11.65, 0);
        CreateBGBoxRubber(2240, 100, 329.6, 356.48, 0.5);
        CreateBGBoxRubber(2240, 100, 1254.15, 356.48, 0.5);
        CreateVase(560, 487);
    }
}
