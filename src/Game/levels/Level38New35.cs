namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-8: the left hill: from a ledge at the top the ground falls away to the left, a long, long
/// slope of boulders, spinning triangles and a rotor down to a wall far away below.
/// </summary>
public class Level38New35 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(335, -2007.5);
        CreateBGBox(290, 20, 410, -1850, 0);
        CreateBGBox(40, 1500, 740, -2100, 0);
        CreateBGBox(905, 40, -68.68, -1206.42, -0.16);
        CreateBGBox(905, 40, -1585.47, -243.83, -0.2);
        CreateBGBox(905, 40, -3041.7, 814.18, -0.2);
        CreateBGBox(905, 40, -4558.49, 1776.77, -0.16);
        CreateBGBox(905, 40, -6075.28, 2739.36, -0.2);
        CreateBGBox(905, 40, -7531.51, 3797.37, -0.2);
        CreateBGBox(905, 40, -9048.3, 4759.96, -0.16);
        CreateBGBox(905, 40, -10565.09, 5722.55, -0.2);
        CreateBGBox(905, 40, -12021.32, 6780.56, -0.2);
        CreateBGBox(905, 40, -13538.11, 7743.15, -0.16);
        CreateBGBox(905, 40, -15054.9, 8705.74, -0.2);
        CreateBGBox(905, 40, -16511.13, 9763.75, -0.2);
        CreateBGBox(905, 40, -18027.92, 10726.34, -0.16);
        CreateBGBox(905, 40, -19544.71, 11688.93, -0.2);
        CreateBGBox(905, 40, -21000.94, 12746.94, -0.2);
        CreateBGBox(905, 40, -22517.73, 13709.53, -0.16);
        CreateBGBox(905, 40, -24034.52, 14672.12, -0.2);
        CreateBGBox(4000, 300, -25000, 18580, 0);
        CreateBGBox(300, 3000, -27975.38, 15600, 0);
        CreateBall(340, -1585.47, -683.83, 6, 4);
        CreateBall(50, -4558.49, 1676.77, 6, 4);
        CreateBall(120, -9048.3, 4589.96, 6, 4);
        CreateBall(80, -13538.11, 7613.15, 6, 4);
        CreateBall(200, -18027.92, 10476.34, 6, 4);
        CreateRotatingTriangle(90, -6075.28, 2589.36, -1.6, 7200, 2);
        CreateRotatingTriangle(90, -15054.9, 8555.74, -1.6, 7200, 2);
        CreateCrankPart(-10565.09, 5242.55, -4.3, 12600, 5);
        CreateBGBox(700, 30, 100, -3200, 0);
    }
}
