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
        CreateBGBox(200, 20, 335, -1850, 0);
        CreateBGBox(40, 800, 700, -2100, 0);
        CreateBGBox(905, 40, -788.68, -1266.42, -0.16);
        CreateBGBox(905, 40, -2305.47, -303.83, -0.2);
        CreateBGBox(905, 40, -3761.7, 754.18, -0.2);
        CreateBGBox(905, 40, -5278.49, 1716.77, -0.16);
        CreateBGBox(905, 40, -6795.28, 2679.36, -0.2);
        CreateBGBox(905, 40, -8251.51, 3737.37, -0.2);
        CreateBGBox(905, 40, -9768.3, 4699.96, -0.16);
        CreateBGBox(905, 40, -11285.09, 5662.55, -0.2);
        CreateBGBox(905, 40, -12741.32, 6720.56, -0.2);
        CreateBGBox(905, 40, -14258.11, 7683.15, -0.16);
        CreateBGBox(905, 40, -15774.9, 8645.74, -0.2);
        CreateBGBox(905, 40, -17231.13, 9703.75, -0.2);
        CreateBGBox(905, 40, -18747.92, 10666.34, -0.16);
        CreateBGBox(905, 40, -20264.71, 11628.93, -0.2);
        CreateBGBox(905, 40, -21720.94, 12686.94, -0.2);
        CreateBGBox(905, 40, -23237.73, 13649.53, -0.16);
        CreateBGBox(905, 40, -24754.52, 14612.12, -0.2);
        CreateBGBox(3000, 300, -26000, 18580, 0);
        CreateBGBox(300, 3000, -27975.38, 15600, 0);
        CreateBall(340, -2305.47, -743.83, 6, 4);
        CreateBall(50, -5278.49, 1616.77, 6, 4);
        CreateBall(120, -9768.3, 4529.96, 6, 4);
        CreateBall(80, -14258.11, 7553.15, 6, 4);
        CreateBall(200, -18747.92, 10416.34, 6, 4);
        CreateRotatingTriangle(90, -6795.28, 2529.36, -1.6, 7200, 2);
        CreateRotatingTriangle(90, -15774.9, 8495.74, -1.6, 7200, 2);
        CreateCrankPart(-11285.09, 5182.55, -4.3, 12600, 5);
        CreateBGBox(300, 30, -12741.32, 6020.56, -0.1);
    }
}
