namespace Bonkfall.Game.Levels;

/// <summary>
/// A walled room split by a shelf of two blocks into an upper and a lower chamber, joined by a gap
/// in the shelf; an area is recorded in each chamber for a random layout, and nothing is placed.
/// </summary>
public class Level29Random2 : Test
{
    protected override void Awake()
    {
        CreateBGBox(5000, 1420, -53.61, 3137.89, 0);
        CreateBGBox(5000, 1420, 2030.3, -2808.15, 0.5);
        CreateBGBox(5000, 1700, -2255.14, -63.7, 0.5);
        CreateBGBox(5000, 1420, -168.04, -1977.75, 0);
        CreateBGBox(430, 330, -416.31, 626.76, 0);
        CreateBGBox(430, 330, 620.31, 626.76, 0);
        SetRandomArea(-527, -528, 583, 269);
        BeginRandomLayout();
        FillRandomArea();
        SetRandomArea(-527, 988, 583, 1686);
        FillRandomArea();
    }
}
