namespace Bonkfall.Game.Levels;

/// <summary>
/// Level 2-2: a chamber walled by a ring of stone bubbles with a bear of bubbles sitting in the
/// middle, a cherry bomb balanced on its head and vases on its paws; the head goal hangs to the
/// bear's right, and smaller bubbles float under the roof to bounce a throw around.
/// </summary>
public class Level08 : Test
{
    protected override void Awake()
    {
        SetRagdollStart(400, 200);
        CreateBGBall(260, 2300, 150);
        CreateBGBall(260, 2248.89, 434.7);
        CreateBGBall(260, 2099.04, 700);
        CreateBGBall(260, 1860.66, 927.82);
        CreateBGBall(260, 1550, 1102.63);
        CreateBGBall(260, 1188.23, 1212.52);
        CreateBGBall(260, 800, 1250);
        CreateBGBall(260, 411.77, 1212.52);
        CreateBGBall(260, 50, 1102.63);
        CreateBGBall(260, -260.66, 927.82);
        CreateBGBall(260, -499.04, 700);
        CreateBGBall(260, -648.89, 434.7);
        CreateBGBall(260, -700, 150);
        CreateBGBall(260, -648.89, -134.7);
        CreateBGBall(260, -499.04, -400);
        CreateBGBall(260, -260.66, -627.82);
        CreateBGBall(260, 50, -802.63);
        CreateBGBall(260, 411.77, -912.52);
        CreateBGBall(260, 800, -950);
        CreateBGBall(260, 1188.23, -912.52);
        CreateBGBall(260, 1550, -802.63);
        CreateBGBall(260, 1860.66, -627.82);
        CreateBGBall(260, 2099.04, -400);
        CreateBGBall(260, 2248.89, -134.7);
        CreateBGBall(170, 930, 330);
        CreateBGBall(70, 800, 190);
        CreateBGBall(70, 1060, 190);
        CreateBGBall(60, 930, 410);
        CreateBGBall(230, 930, 700);
        CreateBGBall(80, 720, 620);
        CreateBGBall(80, 1140, 620);
        CreateBGBall(90, 700, 930);
        CreateBGBall(90, 1160, 930);
        CreateBGBall(70, 50, -350);
        CreateBGBall(55, 450, -500);
        CreateBGBall(80, 850, -300);
        CreateBGBall(60, 1250, -480);
        CreateBGBall(75, 1650, -300);
        CreateBGBall(80, -250, 450);
        CreateBGBall(70, 1880, 560);
        CreateBGBall(80, 1459, 560);
        CreateHeadGoal(191, 1459.07, 181.99);
        CreateCherryBomb(930, 143.1);
        CreatePlus1Pull(650, -100);
        CreatePlus1Pull(1100, -150);
        CreatePlus1Pull(1459, -150);
        CreatePlus1Pull(150, 650);
        CreatePlus1Pull(1450, 760);
        CreateVase(720, 519.07);
        CreateVase(1140, 519.07);
        CreateVase(700, 819.07);
        CreateVase(1160, 819.07);
    }
}
