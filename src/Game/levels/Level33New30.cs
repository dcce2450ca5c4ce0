namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-3: a deep shaft: the ragdoll starts at the bottom, by a rocket, and climbs it throw by
/// throw on ledges that take turns left and right: a crate with a bomb, spikes on the ledges, a cog
/// and a turning bar in the middle, rubber that kicks it on up, and two small fast saws near the top.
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
        CreateBox(131, 32, 660, 3098.5, 0);
        CreateRotatingCog(53, 420, 2450, 1.05, 6100, 4);
        CreateRotatingBox(38, 171, 400, 1800, 1, 6000, 2);
        CreateSaw(39, 4, 250, -200, 18300, -7.15);
        CreateSaw(39, 4, 560, 560, 8300, -2.15);
        CreateRocketHead(150, 3877);
        CreateCherryBomb(660, 3046);
        // The ledges, each a throw above the last, left and right by turns; the crate stands on the first.
        CreateBGBox(116, 19, 116, 2650, 0);
        CreateBGBox(157, 19, 643, 3150, 0);
        CreateBGBox(142, 24, 658, 2150, 0);
        // Rubber slopes down towards the middle, so a landing is kicked on up the shaft.
        CreateBGBoxRubber(235, 24, 300, 1400, 0.08);
        CreateBGBoxRubber(71, 14, 600, -60, -0.1);
        CreateBGBoxRubber(142, 17, 142, 3350, 0.1);
        // Spikes stand on the two upper ledges and out of the walls higher up.
        CreateBGTriangle(37, 273, 0, 100, 2523.8);
        CreateBGTriangle(36, 214, 0, 700, 2042);
        CreateBGTriangle(35, 139, -0.5, 745.4, 1000);
        CreateBGTriangleRubber(86, 125, 0.5, 49.1, 700);
        CreateBGTriangleRubber(90, 137, -0.5, 746.2, 300);
    }
}
