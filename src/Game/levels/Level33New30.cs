namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-3: a deep shaft: the ragdoll starts at the bottom, by a rocket, and the way up is past
/// ledges, rubber kickers, a turning bar, a cog and two small fast saws.
/// </summary>
public class Level33New30 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(404.5, 3614.62);
        CreateBGBox(2450, 200, 400, -600, 0);
        CreateBGBox(2450, 200, 400, 4100, 0);
        CreateBGBox(2450, 200, -200, 1750, 0.5);
        CreateBGBox(2450, 200, 1000, 1750, 0.5);
        CreateBGBox(100, 20, 404.5, 3780, 0);
        CreateBox(131, 32, 560, 3000, 0);
        CreateRotatingCog(53, 250, 2300, 1.05, 6100, 4);
        CreateRotatingBox(38, 171, 500, 1500, 1, 6000, 2);
        CreateSaw(39, 4, 150, 100, 18300, -7.15);
        CreateSaw(39, 4, 650, 500, 8300, -2.15);
        CreateRocketHead(250, 3850);
        CreateCherryBomb(560, 2950);
        CreateBGBox(116, 19, 380.17, 2097.64, 0.05);
        CreateBGBox(157, 19, 379.08, -126.23, -0.05);
        CreateBGBox(142, 24, 431.33, 573.02, 0.15);
        CreateBGBoxRubber(235, 24, 359.39, 1010.52, -0.15);
        CreateBGBoxRubber(71, 14, 530.93, 68.95, 0.15);
        CreateBGBoxRubber(142, 17, 214.29, 723.79, -0.15);
        CreateBGTriangle(37, 273, 0, 156.67, 2828.43);
        CreateBGTriangle(36, 214, 0, 419.93, 1943.67);
        CreateBGTriangle(35, 139, 0, 268.5, 3285.35);
        CreateBGTriangleRubber(86, 125, 0, 481.67, 348.13);
        CreateBGTriangleRubber(90, 137, 0, 461.38, 752.28);
    }
}
