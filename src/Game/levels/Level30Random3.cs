namespace Bonkfall.Game.Levels;

/// <summary>
/// A tall, narrow walled room with two areas recorded for a random layout, the second one filling
/// nearly the whole shaft; nothing is placed in it.
/// </summary>
public class Level30Random3 : Test
{
    protected override void Awake()
    {
        CreateBGBox(5000, 1420, -64.36, 4732.62, 0);
        CreateBGBox(5000, 1640, 1938.09, -336.91, 0.5);
        CreateBGBox(5000, 1700, -2255.14, -63.7, 0.5);
        CreateBGBox(5000, 1420, -168.04, -1977.75, 0);
        SetRandomArea(-523, -526, 263, -140);
        BeginRandomLayout();
        SetRandomArea(-523, -140, 263, 3281);
        FillRandomArea();
    }
}
