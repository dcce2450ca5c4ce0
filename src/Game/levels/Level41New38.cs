namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-11: the ripper: a floor of six fast pistons like teeth, a rotor and a cog over them, and one
/// fly.
/// </summary>
public class Level41New38 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(1189.45, 181.05);
        CreateBGBox(1200, 200, 1200, -600, 0);
        CreateBGBox(1200, 200, 1200, 1100, 0);
        CreateBGBox(1200, 200, 100, 250, 0.5);
        CreateBGBox(1200, 200, 2300, 250, 0.5);
        CreateBGBox(100, 20, 1189.45, 340, 0);
        CreateBGBox(250, 20, 550, 300, -0.1);
        CreateRotatingCog(130, 1800, -50, 4.75, 13500, 4);
        CreateCrankPart(600, -120, -7.65, 19300, 13);
        CreateCrank(550, 860, 10.6, 25200, 26.9, true, 10);
        CreateCrank(770, 860, 8.95, 21900, 26.9, true, 10);
        CreateCrank(990, 860, 9.9, 23800, 26.9, true, 10);
        CreateCrank(1210, 860, -12.45, 28900, 30.5, true, 10);
        CreateCrank(1430, 860, -13.5, 31000, 30.5, true, 10);
        CreateCrank(1650, 860, -12.9, 29800, 30.5, true, 10);
        CreateFly(1500, 100);
    }
}
