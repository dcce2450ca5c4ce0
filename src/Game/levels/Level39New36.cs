/*
 * Awake lays rows of diamonds 1200 to 1400 apart, then closes them in with side walls, a roof and
 * a floor, and sets the rotors in the spaces between rows. Each row is shifted sideways from the
 * one above, so a straight fall through one gap tends to meet a diamond further down.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 7-9: salmiak drops: a very tall rubber-sided box of black diamonds to fall through, with four
/// rotors on the way down and a health pack at the very bottom.
/// </summary>
public class Level39New36 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBox(150, 20, 400, 360, 0);
        // A square with half sides of 110, turned 45 degrees, stands on its corner and reaches 110
        // * 1.414, about 156, each way. The second one in this row lies right under the start
        // ledge.
        CreateBGBox(110, 110, -1000, 1200, 0.25);
        CreateBGBox(110, 110, 400, 1200, 0.25);
        CreateBGBox(110, 110, 1800, 1200, 0.25);
        CreateBGBox(110, 110, 3000, 1200, 0.25);
        CreateBGBox(110, 110, -1600, 2500, 0.25);
        CreateBGBox(110, 110, -300, 2500, 0.25);
        CreateBGBox(110, 110, 1100, 2500, 0.25);
        CreateBGBox(110, 110, 2500, 2500, 0.25);
        CreateBGBox(110, 110, -900, 3900, 0.25);
        CreateBGBox(110, 110, 700, 3900, 0.25);
        CreateBGBox(110, 110, 2000, 3900, 0.25);
        CreateBGBox(110, 110, 3200, 3900, 0.25);
        CreateBGBox(110, 110, -1500, 5300, 0.25);
        CreateBGBox(110, 110, 0, 5300, 0.25);
        CreateBGBox(110, 110, 1400, 5300, 0.25);
        CreateBGBox(110, 110, -700, 6700, 0.25);
        CreateBGBox(110, 110, 800, 6700, 0.25);
        CreateBGBox(110, 110, 2400, 6700, 0.25);
        CreateBGBox(110, 110, -1400, 8100, 0.25);
        CreateBGBox(110, 110, 100, 8100, 0.25);
        CreateBGBox(110, 110, 1700, 8100, 0.25);
        CreateBGBox(110, 110, 3100, 8100, 0.25);
        CreateBGBox(110, 110, -600, 9500, 0.25);
        CreateBGBox(110, 110, 1000, 9500, 0.25);
        CreateBGBox(110, 110, 2500, 9500, 0.25);
        CreateBGBox(110, 110, -1200, 10700, 0.25);
        // Each side is two boxes set end to end: 4580 + 5000 and 14580 - 5000 both give 9580, so
        // no gap opens. Their tops at -420 meet the underside of the roof, -1190 + 770.
        CreateBGBoxRubber(590, 5000, -2657.5, 4580, 0);
        CreateBGBoxRubber(590, 5000, -2657.5, 14580, 0);
        CreateBGBoxRubber(590, 5000, 4172.5, 4580, 0);
        CreateBGBoxRubber(590, 5000, 4172.5, 14580, 0);
        CreateBGBox(4616, 770, 757.5, -1190, 0);
        CreateBGBox(4616, 770, 757.5, 12205, 0);
        CreateCrankPart(1100, 1850, 3.9, 11800, 5);
        CreateCrankPart(300, 4600, 3.9, 11800, 5);
        CreateCrankPart(1700, 7400, -4.3, 12600, 5);
        CreateCrankPart(700, 10100, 6.8, 17600, 5);
        // The floor's top is 12205 - 770 = 11435, which puts the pack 35 above it.
        CreateHealthPack(200, 11400);
    }
}
