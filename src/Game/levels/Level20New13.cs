/*
 * Builds a walled pit in one pass through Awake: frame and ledges, a broken row of grill bars, the
 * loose block, then two layers of balls that are each set alight as soon as they are made. The
 * floor top is y 1100 and the bars lie at 860, so the fire has its own space beneath them. The
 * ball positions are worked out to touch their neighbours, so changing one radius or place
 * disturbs the pile around it.
 */
namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 3-4: a grill over a pit of burning balls. A tall block stands in the embers between the
/// ragdoll's ledge and the head goal's, a burning rotor whirls by the ceiling, and the player has
/// to throw the ragdoll over the block or topple it into the fire.
/// </summary>
public class Level20New13 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(398.04, 114.88);
        CreateBGBox(50, 900, -850, 250, 0);
        CreateBGBox(50, 900, 1350, 250, 0);
        CreateBGBox(1100, 50, 250, -600, 0);
        CreateBGBox(1100, 50, 250, 1150, 0);
        CreateBGBox(120, 20, 398, 260, 0);
        CreateBGBox(90, 20, -381.89, 40, 0);
        CreateBGBox(80, 20, -720, 400, 0);
        CreateBGBox(75, 20, 1225, -400, 0);
        // The bars leave gaps on purpose for what stands in the pit: the one from x -120 to 290
        // takes the tall block, and the one from 1100 to the wall at 1300 takes the crate at x
        // 1200.
        CreateBGBox(140, 15, -650, 860, 0);
        CreateBGBox(130, 15, -250, 860, 0);
        CreateBGBox(140, 15, 430, 860, 0);
        CreateBGBox(200, 15, 900, 860, 0);
        CreateBGBox(30, 30, 398, -520, 0);
        // The block stands on the pit floor and not on the grill: 537.46 + 563 is about 1100. Its
        // top is near -25.5, where the last vase is placed, so the two heights go together.
        CreateBox(158, 563, 100, 537.46, 0);
        CreateBox(60, 60, 1200, 1039.96, 0);
        CreateHeadGoal(78, -381.89, -33.95);
        CreateCherryBomb(-760, 363.1);
        CreateCherryBomb(-720, 363.1);
        CreateCherryBomb(-680, 363.1);
        b2Body? rotor = CreateCrankPart(932.16, -189.6, -6.5, 17000, 9.2);
        SetOnFire(rotor, true);
        CreateHealthPack(490, 224.2);
        // The bottom layer: thirteen balls whose centres lie about one radius above the floor.
        // None is placed between x -95 and 259, because the block fills -58 to 258.
        b2Body? ember = CreateBall(83, -716.66, 1018.06, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(60, -574.52, 1040.6, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(70, -445.12, 1030.8, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(45, -330.42, 1055.3, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(55, -230.42, 1045.5, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(40, -135.32, 1060.2, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(50, 309, 1050.4, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(65, 423.7, 1035.7, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(45, 533.5, 1055.3, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(80, 658, 1021, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(45, 782.5, 1055.3, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(60, 887.4, 1040.6, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(25, 972.7, 1074.9, 6, 4);
        SetOnFire(ember, true);
        // The second layer sits in the dips of the first. This ball of radius 16 is about 97.6
        // from the centre of the 83 ball and 75.1 from the 60 ball, just under the radius sums of
        // 99 and 76, so it starts in contact with both.
        ember = CreateBall(16, -624.85, 984.89, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(30, -521.97, 969.02, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(20, -362.08, 999.34, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(28, -293.57, 993.28, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(22, -165.09, 1006.55, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(35, 345.94, 975.07, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(18, 499, 1003.38, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(24, 559.59, 992.27, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(30, 760.13, 984.66, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(20, 818.47, 1002, 6, 4);
        SetOnFire(ember, true);
        ember = CreateBall(26, 970.71, 1024.36, 6, 4);
        SetOnFire(ember, true);
        CreatePlus1Pull(398.04, -150);
        CreatePlus1Pull(150, -250);
        CreatePlus1Pull(-150, -300);
        CreatePlus1Pull(700, 300);
        CreatePlus1Pull(-600, 250);
        CreateVase(1200, -440.93);
        CreateVase(1250, -440.93);
        CreateVase(100, -45.9);
    }
}
