namespace Bonkfall.Game.Levels;

/// <summary>
/// A walled room and nothing in it: floor, ceiling and two side walls around an area recorded for a
/// random layout. It places no start point, so the ragdoll starts wherever the last start was set.
/// </summary>
public class Level28Random1 : Test
{
    protected override void Awake()
    {
        CreateBGBox(5000, 1420, 409.19, 1792.54, 0);
        CreateBGBox(5000, 1420, 2030.3, -2808.15, 0.5);
        CreateBGBox(5000, 1454, -2255.14, -63.7, 0.5);
        CreateBGBox(5000, 1420, -168.04, -1977.75, 0);
        SetRandomArea(-777, -533, 580, 347);
        BeginRandomLayout();
        FillRandomArea();
    }
}
