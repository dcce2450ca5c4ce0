using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Control;

// The game's numbers in the run report.
public sealed partial class bfGameController
{
    /// <summary>Score, total, best and pulls left of the running level; all null when no level controller is alive.</summary>
    public static GameReportFields GetReportFields()
    {
        bfGameController? c = sm_instance;
        if (!Alive(c)) return new GameReportFields(null, null, null, null);
        return new GameReportFields(c.m_pain, sm_totalPain, c.GetBestPain(), c.m_pullsLeft);
    }
}
