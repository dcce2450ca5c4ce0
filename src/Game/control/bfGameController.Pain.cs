using System.Globalization;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Control;

// Pain is score and money at once: added as pending pain, counted up a step per frame into the
// attempt's score and the total, with the level's best following the score.
public sealed partial class bfGameController
{
    public const int HEAD_GOAL_BONUS = 5000;
    public const int DISAPPEARING_ACT_BONUS = 3000;
    public const float BONUS_SIGN_TIME = 3f;
    public const string HEAD_GOAL_LINE = "What a shot: +$";
    public const string DISAPPEARING_ACT_LINE = "Every part came off: +$";

    /// <summary>
    /// Hands the damage of a hit to the running level's controller as whole pain (cut toward zero);
    /// nothing happens when no level is running.
    /// </summary>
    public static void AddPainOfDamage(float damage)
    {
        bfGameController? gc = sm_instance;
        if (gc) gc!.AddPain((int)MathF.Truncate(damage));
    }

    /// <summary>
    /// Adds pain to be counted up, times the score booster. Negative pain stays pending until positive
    /// pain fills it up; the sum stops at the ends of the 32-bit range.
    /// </summary>
    public void AddPain(int pain)
    {
        m_pendingPain = Saturating.Add(m_pendingPain, Saturating.Mul(pain, m_scoreMultiplier));
    }

    /// <summary>The head-goal bonus: its sign for 3 seconds and 5000 pain (through the booster).</summary>
    public void ShowHeadGoal()
    {
        SetShown(m_signHeadGoal, true);
        SetShown(m_signDisappearingAct, false);
        SetShown(m_signTossTheRagdoll, false);
        SetShown(m_signTiltTheDevice, false);
        AddPain(HEAD_GOAL_BONUS);
        m_headGoalTimer = BONUS_SIGN_TIME;
    }

    /// <summary>The step by which pending pain is counted up in one frame (0 when nothing is pending).</summary>
    internal static int RollUpStep(int pending)
    {
        if (pending > 1000) return 1000;
        if (pending >= 101) return 100;
        if (pending >= 11) return 10;
        if (pending >= 1) return 1;
        return 0;
    }

    /// <summary>One frame of counting up: a step of pending pain into score and total, the best score, and the texts when they changed.</summary>
    internal void RollUpPain()
    {
        int step = RollUpStep(m_pendingPain);
        if (step > 0)
        {
            m_pain = Saturating.Add(m_pain, step);
            sm_totalPain = Saturating.Add(sm_totalPain, step);
            m_pendingPain -= step;
        }

        int[] best = BestTable();
        bool hasSlot = InRange(best, sm_levelID);
        if (hasSlot && best[sm_levelID] < m_pain) best[sm_levelID] = m_pain;

        if (step > 0)
        {
            SetPointsText(m_textPain, "SCORE $", m_pain);
            SetPointsText(m_textTotalPain, "TOTAL\n$", sm_totalPain);
            SetPointsText(m_textBest, "BEST\n$", hasSlot ? best[sm_levelID] : m_pain);
        }
    }

    /// <summary>The bonus signs say what the bonuses really pay in this attempt (double under the score booster).</summary>
    private void ShowBonusAmounts()
    {
        SetPointsText(m_textHeadGoalBonus, HEAD_GOAL_LINE, Saturating.Mul(HEAD_GOAL_BONUS, m_scoreMultiplier));
        SetPointsText(m_textDisappearingActBonus, DISAPPEARING_ACT_LINE, Saturating.Mul(DISAPPEARING_ACT_BONUS, m_scoreMultiplier));
    }

    private int[] BestTable() => m_isZemlo ? sm_bestPainZemlo : sm_bestPain;

    /// <summary>The best score of the level now running (0 when its index has no slot).</summary>
    public int GetBestPain()
    {
        int[] best = BestTable();
        return InRange(best, sm_levelID) ? best[sm_levelID] : 0;
    }

    /// <summary>The disappearing-act test (every part came off the ragdoll) and the two bonus-sign timers.</summary>
    internal void UpdateBonuses(float dt)
    {
        if (Alive(m_ragdoll) && m_ragdoll.Transform.ChildCount == 0 && !m_disappearingActDone)
        {
            m_disappearingActDone = true;
            SetShown(m_signHeadGoal, false);
            SetShown(m_signDisappearingAct, true);
            SetShown(m_signTossTheRagdoll, false);
            SetShown(m_signTiltTheDevice, false);
            AddPain(DISAPPEARING_ACT_BONUS);
            m_disappearingActTimer = BONUS_SIGN_TIME;
        }
        if (m_disappearingActTimer > 0f)
        {
            m_disappearingActTimer -= dt;
            if (m_disappearingActTimer <= 0f) SetShown(m_signDisappearingAct, false);
        }
        if (m_headGoalTimer > 0f)
        {
            m_headGoalTimer -= dt;
            if (m_headGoalTimer <= 0f) SetShown(m_signHeadGoal, false);
        }
    }

    /// <summary>
    /// The "$" number format: "," before the thousands and the millions, groups after the first padded
    /// to three digits, every million above 999 kept in the first group ("1000,000,000"), and negative
    /// numbers in plain decimal with no separators.
    /// </summary>
    public static string GetPointsString(int points)
    {
        Span<char> buffer = stackalloc char[POINTS_MAX_CHARS];
        return new string(buffer[..WritePoints(buffer, points)]);
    }

    /// <summary>
    /// <paramref name="prefix"/> followed by the "$" number format of <paramref name="points"/>, built in one
    /// go: the score texts change every frame while pain counts up.
    /// </summary>
    public static string GetPointsText(string prefix, int points)
    {
        Span<char> buffer = prefix.Length <= 48 ? stackalloc char[48 + POINTS_MAX_CHARS] : new char[prefix.Length + POINTS_MAX_CHARS];
        prefix.AsSpan().CopyTo(buffer);
        int length = prefix.Length + WritePoints(buffer[prefix.Length..], points);
        return new string(buffer[..length]);
    }

    /// <summary>Writes <see cref="GetPointsText"/> straight into <paramref name="text"/>: counting up makes no string.</summary>
    private static void SetPointsText(Text? text, string prefix, int points)
    {
        if (!Alive(text)) return;
        Span<char> buffer = prefix.Length <= 48 ? stackalloc char[48 + POINTS_MAX_CHARS] : new char[prefix.Length + POINTS_MAX_CHARS];
        prefix.AsSpan().CopyTo(buffer);
        text.SetValue(buffer[..(prefix.Length + WritePoints(buffer[prefix.Length..], points))]);
    }

    /// <summary>Room for the longest points text ("2147,483,647", "-2147483648").</summary>
    private const int POINTS_MAX_CHARS = 16;

    /// <summary>Writes the "$" number format of <paramref name="points"/> (see <see cref="GetPointsString"/>) and returns its length.</summary>
    private static int WritePoints(Span<char> dest, int points)
    {
        int n = points;
        int length;
        if (n < 1000)
        {
            n.TryFormat(dest, out length, default, CultureInfo.InvariantCulture);
            return length;
        }
        if (n >= 1000000)
        {
            int m = n / 1000000;
            m.TryFormat(dest, out length, default, CultureInfo.InvariantCulture);
            n -= m * 1000000;
            dest[length++] = ',';
            length += WriteThreeDigits(dest[length..], n / 1000);
        }
        else
        {
            (n / 1000).TryFormat(dest, out length, default, CultureInfo.InvariantCulture);
        }
        dest[length++] = ',';
        length += WriteThreeDigits(dest[length..], n % 1000);
        return length;
    }

    private static int WriteThreeDigits(Span<char> dest, int n)
    {
        dest[0] = (char)('0' + n / 100);
        dest[1] = (char)('0' + n / 10 % 10);
        dest[2] = (char)('0' + n % 10);
        return 3;
    }

    public static string PadToThreeDigits(int n)
    {
        string digits = n.ToString(CultureInfo.InvariantCulture);
        if (n >= 100) return digits;
        return n < 10 ? "00" + digits : "0" + digits;
    }
}
