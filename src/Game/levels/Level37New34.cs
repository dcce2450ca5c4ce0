/*
 * Awake fills a hall that is open from -700 to 1300 across and from -500 to 1200 down, with the
 * corner plates set evenly round its centre at (300, 350). Each Create call places one body by its
 * centre, y growing downward, and the burning board takes a second step on the body its call
 * returns.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-7: the washing machine of doom: a round drum of rubber and stone full of fast spinning
/// paddles, triangles, cogs and rotors, with a burning board at the bottom of the drum.
/// </summary>
public class Level37New34 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(18.7, 187.05);
        CreateBGBox(1300, 200, 300, -700, 0);
        CreateBGBox(1300, 200, 300, 1400, 0);
        CreateBGBox(1300, 200, -900, 350, 0.5);
        CreateBGBox(1300, 200, 1500, 350, 0.5);
        CreateBGBox(100, 20, 18.7, 340, 0);
        // Turned 45 degrees, these four plates run out of the corners towards the middle. This one
        // reaches from about (-662, 1062) up to (-238, 638).
        CreateBGBox(300, 20, -450, 850, -0.25);
        CreateBGBox(300, 20, 1050, 850, 0.25);
        CreateBGBox(300, 20, -450, -150, 0.25);
        CreateBGBox(300, 20, 1050, -150, -0.25);
        CreateBGBoxRubber(150, 20, 300, -420, 0);
        CreateBGBoxRubber(20, 150, -620, 350, 0);
        CreateBGBoxRubber(20, 150, 1220, 350, 0);
        CreateBGTriangleRubber(50, 150, 1, 700, -440);
        CreateRotatingCog(92, 500, 350, 1, 6000, 4);
        CreateRotatingCog(66, 300, 650, 1, 6000, 4);
        // The factor and the large number after it are kept in step in this level: 6000 + 2000 *
        // (14.45 - 1) = 32900, ignoring the factor's sign. CreateSaw takes the two in the opposite
        // order.
        CreateRotatingTriangle(88, 800, 600, 14.45, 32900, 2);
        SetOnFire(CreateBGBox(282, 13, 516.4, 982, 0), true);
        CreateRotatingTriangle(85, -150, 650, -3.05, 10100, 2);
        CreateRotatingBox(22, 79, 850, 200, 1, 6000, 2);
        CreateRotatingBox(74, 10, -300, 250, 1, 6000, 2);
        CreateRotatingBox(84, 10, 250, 50, -5.5, 15000, 2);
        CreateSaw(79, 4, 1050, 500, 7100, -1.55);
        CreateCrankPart(-400, 500, 1, 6000, 17.9);
        CreateCrankPart(700, 850, 1, 6000, 16.3);
        CreateCrankPart(150, 900, 1, 6000, 16.3);
        CreateCrank(-100, 1140, -4.15, 12300, 35, true, 50);
        CreateBGBoxRubber(150, 20, 300, 1180, 0);
        CreateBGBox(220, 17, 531.78, -73.11, -0.05);
        CreateBGBox(166, 12, -239.89, -271.18, -0.15);
    }
}
