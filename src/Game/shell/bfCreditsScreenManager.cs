/*
 * Drives the credits as a small state machine stepped once per frame. Enabling the component hides
 * all the groups and rewinds the state, and each Update then advances either a countdown or an
 * opacity by the frame time and picks the next mode. Opacity reaches the screen only through
 * SetGroupAlpha, which also switches objects on and off. The film strip scrolls in the same Update
 * but shares no state with the fades, so it moves in every mode.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The credits: five groups shown one at a time (a second's fade in, three seconds shown, a second's
/// fade out, a second's pause), round and round, while the film strip along the edges scrolls
/// without end. Showing the panel starts again from the first group.
/// </summary>
public sealed class bfCreditsScreenManager : Component
{
    /// <summary>
    /// The cycle runs Wait1, FadeIn, Wait2, FadeOut and back: Wait1 is the pause with nothing
    /// shown, Wait2 the time at full opacity.
    /// </summary>
    public enum Mode
    {
        Wait1 = 0,
        FadeIn = 1,
        Wait2 = 2,
        FadeOut = 3,
    }

    public const float SHOWN_S = 3f;
    public const float PAUSE_S = 1f;

    /// <summary>A film-strip picture that has scrolled past this is moved on by twice as much.</summary>
    public const float FILM_WRAP_AT = -710f;
    public const float FILM_WRAP_BY = 1420f;

    public bool m_isPortrait;
    public RectTransform?[] m_filmBoders = Array.Empty<RectTransform?>();
    public float m_moveSpeed = 100f;
    public GameObject?[] m_objects1 = Array.Empty<GameObject?>();
    public GameObject?[] m_objects2 = Array.Empty<GameObject?>();
    public GameObject?[] m_objects3 = Array.Empty<GameObject?>();
    public GameObject?[] m_objects4 = Array.Empty<GameObject?>();
    public GameObject?[] m_objects5 = Array.Empty<GameObject?>();
    /// <summary>
    /// Seconds left in the current wait; the fades leave it at 0 and run on m_alpha instead.
    /// </summary>
    [RuntimeState] public float m_timerS;
    [RuntimeState] public float m_alpha;
    [RuntimeState] public int m_activeObject;
    [RuntimeState] public Mode m_mode = Mode.Wait1;

    protected override void OnEnable()
    {
        for (int i = 0; i < 5; i++) SetGroupAlpha(Group(i), 0f);
        // A zero timer lets the first Update leave Wait1 at once, so the first group gets no
        // leading pause.
        m_timerS = 0f;
        m_alpha = 0f;
        m_activeObject = 0;
        m_mode = Mode.Wait1;
    }

    /// <summary>
    /// Any index above 3 gives the fifth group. The count of five also stands in OnEnable's loop
    /// and in the modulo in Update, so the three must change together.
    /// </summary>
    private GameObject?[] Group(int index) => index switch
    {
        0 => m_objects1,
        1 => m_objects2,
        2 => m_objects3,
        3 => m_objects4,
        _ => m_objects5,
    };

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (m_mode)
        {
            case Mode.Wait1:
                m_timerS -= dt;
                if (m_timerS <= 0f)
                {
                    m_timerS = 0f;
                    m_mode = Mode.FadeIn;
                }
                break;
            case Mode.FadeIn:
                // Opacity grows by the elapsed seconds, so a fade lasts one second at any frame
                // rate.
                m_alpha += dt;
                if (m_alpha >= 1f)
                {
                    m_alpha = 1f;
                    SetGroupAlpha(Group(m_activeObject), 1f);
                    m_timerS = SHOWN_S;
                    m_mode = Mode.Wait2;
                }
                SetGroupAlpha(Group(m_activeObject), m_alpha);
                break;
            case Mode.Wait2:
                m_timerS -= dt;
                if (m_timerS <= 0f)
                {
                    m_timerS = 0f;
                    m_mode = Mode.FadeOut;
                }
                break;
            case Mode.FadeOut:
                m_alpha -= dt;
                if (m_alpha <= 0f)
                {
                    m_alpha = 0f;
                    // Must come before the index moves on: the call after this block already
                    // addresses the next group, and the old one would stay active at its last
                    // faint opacity.
                    SetGroupAlpha(Group(m_activeObject), 0f);
                    m_timerS = PAUSE_S;
                    m_activeObject = (m_activeObject + 1) % 5;
                    m_mode = Mode.Wait1;
                }
                SetGroupAlpha(Group(m_activeObject), m_alpha);
                break;
        }
        ScrollFilm(dt);
    }

    private void ScrollFilm(float dt)
    {
        float step = m_moveSpeed * dt;
        for (int i = 0; i < m_filmBoders.Length; i++)
        {
            RectTransform? rt = m_filmBoders[i];
            if (rt is null || rt.IsDestroyed) continue;
            Vector2 p = rt.AnchoredPosition;
            if (m_isPortrait)
            {
                p.X -= step;
                // Adding a fixed distance keeps the overshoot, and so the spacing between
                // pictures: -712 becomes 708. Only the low end is tested, which suits a positive
                // speed.
                if (p.X < FILM_WRAP_AT) p.X += FILM_WRAP_BY;
            }
            else
            {
                p.Y -= step;
                if (p.Y < FILM_WRAP_AT) p.Y += FILM_WRAP_BY;
            }
            rt.AnchoredPosition = p;
        }
    }

    /// <summary>Gives every text of the group the opacity (keeping its colour), then shows the group's objects while it is above 0.</summary>
    public static void SetGroupAlpha(GameObject?[] group, float alpha)
    {
        for (int i = 0; i < group.Length; i++)
        {
            GameObject? go = group[i];
            if (go is null || go.IsDestroyed) continue;
            Text? text = go.GetComponent<Text>();
            // Set before activation, so a text appears with its new opacity; objects without a
            // Text just switch on and off.
            if (text is not null) text.Color = text.Color.WithAlpha(alpha);
            bool active = alpha > 0f;
            if (go.ActiveSelf != active) go.SetActive(active);
        }
    }
}
