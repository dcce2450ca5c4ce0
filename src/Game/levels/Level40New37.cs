namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-10: mashed: a low room between great blocks of stone, a heavy crate in its corner and a
/// health pack by the start.
/// </summary>
public class Level40New37 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(1030, 1710, -768.09, 510.46, 0);
        CreateBGBox(1030, 1684, 1777.84, -1294.41, 0);
        CreateBGBox(2320, 1783, 1525.09, 2462.06, 0);
        CreateBGBox(1430, 1684, 2968.44, 419.68, 0);
        CreateBGBox(1780, 1434, 373.85, -1409.66, 0);
        CreateBox(404, 142, 1132.18, 534.31, 0);
        CreateHealthPack(696.72, 74.65);
    }
}
