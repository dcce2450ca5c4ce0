/*
 * Runs one level scene from load to unload. Awake publishes the instance, loads the saved progress
 * on the first scene of the run and fixes the level index; Start then reads that index and the
 * statics to set up pulls, boosters, texts, the ragdoll and the lock layout, so nothing may look
 * up a level before Awake has finished. Update counts down the timers and resizes the buttons,
 * while FixedUpdate turns gravity in tilt levels. The ragdoll and the screens call back through
 * UsePull, AddPull and RemoveStartJoint. Statics outlive the scene; instance fields start afresh
 * with it.
 */
using System.Diagnostics.CodeAnalysis;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Control;

/// <summary>
/// The hub of a level scene: spawns the selected ragdoll, keeps the attempt's pulls, rolls pain into
/// the score, total and best, shows the level's texts and signs, turns gravity in tilt levels and
/// owns the progress that lives in statics for the whole run. One per level scene, reached through
/// <see cref="sm_instance"/> (which names a destroyed controller once its scene is gone).
/// </summary>
public sealed partial class bfGameController : Component
{
    public const int FIRST_PACK_LEVELS = 11;
    public const int ZEMLO_LEVELS = 42;
    /// <summary>
    /// Progress tables are larger than either pack (11 and 42 levels), so a valid level index fits
    /// them with room to spare.
    /// </summary>
    public const int LEVEL_SLOTS = 256;
    public const int CHARACTER_SLOTS = 16;
    public const int CHARACTERS = 9;
    public const int DEFAULT_CHARACTER = 2;
    public const int NEW_GAME_PULLS = 3;
    public const float GRAVITY = 9.81f;
    public const float LEVEL_TIME_SCALE = 1.2f;
    public const float HINT_TIME = 5f;
    public const float LEVEL_NAME_TIME = 2f;
    public const float NEUTRON_FLASH_TIME = 1.5f;

    // Scene settings.
    public bool m_useDeviceGravity;
    public GameObject?[] m_prefabRagdolls = Array.Empty<GameObject?>();
    public GameObject? m_startPoint;
    public bool m_startHanging;
    public bool m_isZemlo;
    public int m_levelID;

    // Per-scene state.
    public int m_pain;
    public int m_pullsLeft = NEW_GAME_PULLS;
    public int m_pendingPain;
    public float m_hintTimer = HINT_TIME;
    public bool m_disappearingActDone;
    public float m_disappearingActTimer;
    public float m_headGoalTimer;
    public float m_neutronBombTimer;
    public GameObject? m_ragdoll;
    public int m_scoreMultiplier = 1;
    public bool m_levelStarted;
    public float m_levelNameTimer = LEVEL_NAME_TIME;
    /// <summary>
    /// Degrees, counted anticlockwise from the positive x axis: 270 points straight down, 0 would
    /// point right.
    /// </summary>
    public float m_gravityAngle = 270f;
    /// <summary>
    /// Degrees per second. It stays 0 unless Awake draws a speed for a tilt level, and then the
    /// angle does not move.
    /// </summary>
    public float m_gravityAngleSpeed;
    public bool m_zoomingIn;
    public bool m_zoomingOut;
    public string[] m_levelNames = NewFirstPackTitles();
    public string[] m_levelNamesZemlo = NewZemloTitles();
    public int[] m_levelPrices = NewLevelPrices(FIRST_PACK_LEVELS);
    public int[] m_levelPricesZemlo = NewLevelPrices(ZEMLO_LEVELS);

    // Bodies gathered in each tilt step; kept so that the step allocates nothing.
    private readonly List<Rigidbody> m_bodies = new(128);
    /// <summary>
    /// Runs parallel to m_bodies: entry i tells whether body i slept before gravity changed, so the
    /// two lists must be filled in the same order.
    /// </summary>
    private readonly List<bool> m_bodiesAsleep = new(128);

    // Statics: the run's progress and the settings that carry from scene to scene.
    public static int sm_totalPain;
    /// <summary>
    /// Pulls that an attempt starts with. Start copies it into m_pullsLeft, so spending pulls
    /// leaves this value alone.
    /// </summary>
    public static int sm_pulls = NEW_GAME_PULLS;
    /// <summary>
    /// Raised by Start in each level scene; from the second load on, the toss sign is hidden at
    /// once.
    /// </summary>
    public static int sm_levelLoads;
    public static int sm_tiltHintsShown;
    public static bfGameController? sm_instance;
    public static bool sm_hasGameBeenLoaded;
    public static Color sm_particleColor = new(1f, 1f, 1f, 1f);
    public static float sm_particleSize = 0.5f;
    public static float sm_pixelParticleSize = 0.1f;
    public static int[] sm_bestPain = new int[LEVEL_SLOTS];
    public static int[] sm_bestPainZemlo = new int[LEVEL_SLOTS];
    public static int[] sm_characterLevels = new int[CHARACTER_SLOTS];
    public static int[] sm_charactersUnlocked = new int[CHARACTER_SLOTS];
    public static int[] sm_levelsUnlocked = new int[LEVEL_SLOTS];
    public static int[] sm_levelsUnlockedZemlo = new int[LEVEL_SLOTS];
    /// <summary>
    /// Indexed by character number. The 0 stands at index 2, which is DEFAULT_CHARACTER, so the
    /// fallback character costs nothing.
    /// </summary>
    public static int[] sm_characterUnlockPrices = { 250000, 250000, 0, 250000, 250000, 250000, 250000, 250000, 250000 };
    public static float sm_startPositionX;
    public static float sm_startPositionY;
    public static int sm_levelID;
    public static int sm_characterID = DEFAULT_CHARACTER;
    public static bool sm_isZemlo;
    /// <summary>
    /// Attempts left with the booster, not an amount of pulls: Start reads it and LevelStarted
    /// takes one off.
    /// </summary>
    public static int sm_plus3PullsReplays;
    public static int sm_times2ScoreReplays;

    // ---- Creation, start, frame, physics step, end -------------------------------------------

    protected override void Awake()
    {
        sm_instance = this;
        SetTargetFrameRate(60);
        // The flag is static, so a later scene skips the load and keeps the progress held in
        // memory instead of replacing it with the stored one.
        if (!sm_hasGameBeenLoaded)
        {
            sm_hasGameBeenLoaded = true;
            LoadGame();
        }
        ListenToApplication();
        ReadParticleSettings();

        // The clamp must come before sm_levelID is published, because titles, prices and unlocks
        // are looked up by that static. In the first pack, index 11 becomes 10 and -1 becomes 0.
        int count = m_isZemlo ? ZEMLO_LEVELS : FIRST_PACK_LEVELS;
        if (m_levelID < 0 || m_levelID >= count)
        {
            int kept = Math.Clamp(m_levelID, 0, count - 1);
            Log.Error($"Level index {m_levelID} is outside the {(m_isZemlo ? "Zemlo pack" : "first pack")} (0 to {count - 1}); playing it as level index {kept}.");
            m_levelID = kept;
        }
        sm_levelID = m_levelID;
        sm_isZemlo = m_isZemlo;

        // Picks a turning direction with even chance and a speed of 20 to 70 degrees per second.
        // Drawing from two ranges keeps the speed away from zero, where the tilt would hardly be
        // seen. At 36 degrees per second a full turn takes 10 seconds.
        if (m_useDeviceGravity)
        {
            float r = EngineRandom.Value;
            m_gravityAngleSpeed = r < 0.5f ? EngineRandom.Range(20f, 70f) : EngineRandom.Range(-70f, -20f);
        }
    }

    protected override void Start()
    {
        m_gravityAngle = WrapAngle(m_gravityAngle + m_gravityAngleSpeed * Time.DeltaTime);
        // Every level starts with gravity straight down, tilt levels too; those take their turned
        // gravity from the first FixedUpdate.
        SetGravityKeepingSleepers(new Vector3(0f, -GRAVITY, 0f));

        m_pullsLeft = sm_pulls;
        // Any positive count adds 3 once: with 3 pulls and 5 boosted attempts left, this attempt
        // has 6 pulls. The count itself drops only when the attempt starts, so leaving before the
        // first move does not use up the booster.
        if (sm_plus3PullsReplays > 0)
        {
            m_pullsLeft = Saturating.Add(m_pullsLeft, 3);
            SetShown(m_textPlus3Pulls, true);
        }
        if (sm_times2ScoreReplays > 0)
        {
            // The factor is 2 however many boosted attempts remain, and it holds for the whole
            // scene, even after LevelStarted has lowered the count to 0.
            m_scoreMultiplier = 2;
            SetShown(m_textTimes3Score, true);
        }
        ShowBonusAmounts();

        SetPointsText(m_textPain, "SCORE $", m_pain);
        SetPointsText(m_textTotalPain, "TOTAL\n$", sm_totalPain);
        SetText(m_textPulls, "PULLS " + m_pullsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetPointsText(m_textBest, "BEST\n$", GetBestPain());

        ShowLevelTitle();

        // The start point has to move before SpawnRagdoll, which reads its position. The static
        // coordinates must therefore be set before this Start runs; first-pack levels keep the
        // position placed in the scene.
        if (m_isZemlo && Alive(m_startPoint))
        {
            m_startPoint.Transform.Position = new Vector3(sm_startPositionX, sm_startPositionY, 0f);
        }

        SpawnRagdoll();

        ApplyLockLayout();

        Time.TimeScale = LEVEL_TIME_SCALE;

        // On the first load the toss sign keeps the state the scene gave it. The tilt sign waits
        // while that sign is shown, so the two hints do not appear together; on the second load
        // the toss sign is hidden and the tilt sign can take its turn.
        if (sm_levelLoads >= 1) SetShown(m_signTossTheRagdoll, false);
        sm_levelLoads = Saturating.Add(sm_levelLoads, 1);
        if (HasGyroscope() && m_useDeviceGravity && sm_tiltHintsShown <= 0 && !IsShown(m_signTossTheRagdoll))
        {
            SetShown(m_signTiltTheDevice, true);
            sm_tiltHintsShown++;
        }
        if (HasGyroscope()) ConfigureGyroscope(m_useDeviceGravity);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        ReadKeys();
        UpdateNeutronFlash(dt);
        UpdateHeldZoom(dt);
        // The main button gives way to the retry button once the attempt has started; before that,
        // neither is resized here.
        if (m_levelStarted)
        {
            ShrinkButton(m_buttonMain, dt);
            GrowButton(ButtonObject(m_buttonRetry), dt);
        }
        RollUpPain();
        UpdateBonuses(dt);
        UpdateLevelNameTimer(dt);
        UpdateHintTimer(dt);
    }

    protected override void FixedUpdate()
    {
        if (!m_useDeviceGravity) return;
        m_gravityAngle = WrapAngle(m_gravityAngle + m_gravityAngleSpeed * Time.FixedDeltaTime);
        Vector3 g;
        // A gyroscope reading replaces the turning angle, which still advances above but is not
        // used then. Gravity stays in the x-y plane in both cases.
        if (HasGyroscope())
        {
            Vector2 down = GyroscopeGravity();
            g = new Vector3(down.X * GRAVITY, down.Y * GRAVITY, 0f);
        }
        else
        {
            // Turns degrees into radians and then into a vector of length 9.81. For 270 degrees
            // the cosine is about 0 and the sine -1, which gives (0, -9.81), straight down.
            float a = m_gravityAngle / 360f * 2f * MathF.PI;
            g = new Vector3(MathF.Cos(a) * GRAVITY, MathF.Sin(a) * GRAVITY, 0f);
        }
        SetGravityKeepingSleepers(g);
    }

    protected override void OnDisable()
    {
        // Gravity set by a tilt level would otherwise stay turned after this controller is gone,
        // so it is put upright again here.
        SetGravity(new Vector3(0f, -GRAVITY, 0f));
        if (HasGyroscope()) ReleaseGyroscope();
    }

    /// <summary>
    /// Brings an angle into 0 up to but not including 360, given that it is at most one turn
    /// outside: 370 becomes 10 and -5 becomes 355. The order of the tests matters, since a tiny
    /// negative angle plus 360 can round to exactly 360, which the second test then turns into 0.
    /// </summary>
    internal static float WrapAngle(float degrees)
    {
        if (degrees < 0f) degrees += 360f;
        if (degrees >= 360f) degrees -= 360f;
        return degrees;
    }

    /// <summary>Sets gravity and puts back to sleep every body that slept before (changing gravity must not wake a resting pile).</summary>
    private void SetGravityKeepingSleepers(Vector3 gravity)
    {
        m_bodies.Clear();
        m_bodiesAsleep.Clear();
        GetAllBodies(m_bodies);
        for (int i = 0; i < m_bodies.Count; i++)
        {
            Rigidbody b = m_bodies[i];
            // Sleep has to be recorded before gravity changes. A body on an inactive object counts
            // as awake, so the second loop leaves it alone.
            m_bodiesAsleep.Add(b.GameObject.ActiveInHierarchy && b.IsSleeping());
        }
        SetGravity(gravity);
        for (int i = 0; i < m_bodies.Count; i++)
        {
            Rigidbody b = m_bodies[i];
            // Touches just the bodies that slept before and were woken by the change; those that
            // were moving keep moving.
            if (m_bodiesAsleep[i] && !b.IsDestroyed && !b.IsSleeping()) b.Sleep();
        }
        // Drops the references, so the list does not hold on to bodies between steps.
        m_bodies.Clear();
    }

    private void ReadParticleSettings()
    {
        // The red key stands for the whole colour: when it exists, green and blue are read without
        // a test of their own. Alpha is not stored and is set to 1.
        if (Prefs.HasKey("ParticleColorR"))
        {
            sm_particleColor = new Color(Prefs.GetFloat("ParticleColorR"), Prefs.GetFloat("ParticleColorG"), Prefs.GetFloat("ParticleColorB"), 1f);
        }
        else
        {
            sm_particleColor = ColorPickerSimple.sm_defaultColor;
        }
        sm_particleSize = Prefs.HasKey("ParticleSize") ? Prefs.GetFloat("ParticleSize") : 0.5f;
    }

    /// <summary>
    /// Creates the ragdoll at the start point, and in hanging levels ties its head to the start
    /// point's hinge. With no start point or no template, m_ragdoll stays null.
    /// </summary>
    private void SpawnRagdoll()
    {
        if (!Alive(m_startPoint))
        {
            Log.Error("This level has no start point; the ragdoll is not spawned.");
            return;
        }
        GameObject? template = PickRagdollTemplate();
        if (template is null) return;
        GameObject ragdoll = Instantiate(template, m_startPoint.Transform.Position, Quaternion.Identity);
        SetPlayerTagRecursively(ragdoll);
        m_ragdoll = ragdoll;

        // From here on a failure costs just the hanging: the ragdoll is already spawned and
        // stored, and it falls freely if the head body or the hinge is missing.
        if (!m_startHanging) return;
        Transform? head = ragdoll.Transform.Find("Sphere - Head");
        Rigidbody? headBody = head?.GameObject.GetComponent<Rigidbody>();
        HingeJoint? hinge = m_startPoint.GetComponent<HingeJoint>();
        if (headBody is null || hinge is null)
        {
            Log.Error(headBody is null
                ? "The ragdoll has no \"Sphere - Head\" with a rigid body to hang from the start point."
                : "The start point has no hinge joint to hang the ragdoll from.");
            return;
        }
        hinge.ConnectedBody = headBody;
    }

    /// <summary>
    /// The selected character's template; a character number outside the templates (a damaged save, a
    /// scene with fewer templates) falls back to the default character, then to the first template,
    /// without changing the stored selection.
    /// </summary>
    internal GameObject? PickRagdollTemplate()
    {
        GameObject?[] templates = m_prefabRagdolls ?? Array.Empty<GameObject?>();
        int id = sm_characterID;
        // The range test must come first, as it guards the array access. With 9 templates,
        // character 12 fails it and the search goes on to index 2.
        if (id >= 0 && id < templates.Length && templates[id] is { } chosen && !chosen.IsDestroyed) return chosen;
        GameObject? fallback = null;
        if (DEFAULT_CHARACTER < templates.Length && templates[DEFAULT_CHARACTER] is { } d && !d.IsDestroyed) fallback = d;
        // Runs only when the default template is missing too, and stops at the first live
        // template.
        for (int i = 0; fallback is null && i < templates.Length; i++)
        {
            if (templates[i] is { } t && !t.IsDestroyed) fallback = t;
        }
        Log.Error(fallback is null
            ? $"This level has no ragdoll template at all (character {id} was asked for); nothing is spawned."
            : $"Character {id} has no ragdoll template in this level; spawning '{fallback.Name}' instead.");
        return fallback;
    }

    /// <summary>Tags the object and every descendant "Player": the object first, then each child in order, depth first.</summary>
    public static void SetPlayerTagRecursively(GameObject go)
    {
        go.Tag = "Player";
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetPlayerTagRecursively(t.GetChild(i).GameObject);
    }

    /// <summary>
    /// Fills the title and credit texts. Zemlo titles carry their credit after a comma, while
    /// first-pack titles are shown whole with an empty credit.
    /// </summary>
    private void ShowLevelTitle()
    {
        if (!m_isZemlo)
        {
            SetText(m_textLevelName, TitleAt(m_levelNames, sm_levelID));
            SetText(m_textLevelCreator, "");
            return;
        }
        (string name, string creator, int lines) = SplitZemloTitle(TitleAt(m_levelNamesZemlo, sm_levelID));
        SetText(m_textLevelName, name);
        SetText(m_textLevelCreator, creator);
        // Moves the credit below the title: a two-line title pushes it down from -146.1 to -162.9.
        // With one part there is no credit, so its position is left alone.
        if (lines == 2) SetAnchoredPosition(m_textLevelCreator, new Vector2(0f, -146.1f));
        else if (lines == 3) SetAnchoredPosition(m_textLevelCreator, new Vector2(0f, -162.9f));
    }

    /// <summary>
    /// A missing table, an index outside it or a null entry gives an empty title rather than an
    /// exception.
    /// </summary>
    private static string TitleAt(string[] titles, int index)
        => titles is not null && index >= 0 && index < titles.Length ? titles[index] ?? "" : "";

    /// <summary>
    /// Splits a second-pack title at its commas: one part is the title alone, two are the title and the
    /// credit, three or more a two-line title and the credit. Returns the number of parts used (1 to 3).
    /// </summary>
    internal static (string name, string creator, int parts) SplitZemloTitle(string text)
    {
        string[] p = text.Split(',');
        if (p.Length == 1) return (p[0], "", 1);
        if (p.Length == 2) return (p[0], p[1], 2);
        // "7-7 Washing Machine,of Doom,by Grommel" gives a title broken after "Machine" and the
        // credit "by Grommel". Text after a third comma is dropped.
        return (p[0] + "\n" + p[1], p[2], 3);
    }

    /// <summary>
    /// Shows either the play buttons or the unlock buttons by hiding the other set, so both sets
    /// must be visible in the scene beforehand. A locked level also gets its price written.
    /// </summary>
    private void ApplyLockLayout()
    {
        if (IsLevelUnlocked())
        {
            SetShown(m_buttonUnlock, false);
            SetShown(m_buttonMainUnlock, false);
            return;
        }
        SetShown(m_buttonBoosters, false);
        SetShown(m_buttonCharacterSelection, false);
        SetShown(m_buttonRetry, false);
        SetShown(m_buttonMain, false);
        SetPointsText(m_textUnlockPrice, "$", GetCurrentLevelUnlockPrice());
    }

    private void UpdateNeutronFlash(float dt)
    {
        if (m_neutronBombTimer <= 0f) return;
        m_neutronBombTimer -= dt;
        // The image stays fully white while the timer runs from 1.5 to 1; below 1 the remaining
        // time serves as the alpha, so 0.4 seconds left means 40 percent.
        if (m_neutronBombTimer > 1f) return;
        if (m_neutronBombTimer <= 0f) SetImageEnabled(m_imageNeutronBomb, false);
        else SetImageColor(m_imageNeutronBomb, new Color(1f, 1f, 1f, m_neutronBombTimer));
    }

    private void UpdateLevelNameTimer(float dt)
    {
        m_levelNameTimer -= dt;
        // The timer keeps falling after this, but the field is set to null below, so the texts are
        // destroyed once.
        if (m_levelNameTimer < 0f && Alive(m_textLevelName))
        {
            DestroyTextObject(m_textLevelName);
            DestroyTextObject(m_textLevelCreator);
            m_textLevelName = null;
            m_textLevelCreator = null;
        }
    }

    private void UpdateHintTimer(float dt)
    {
        if (m_hintTimer <= 0f) return;
        m_hintTimer -= dt;
        if (m_hintTimer <= 0f)
        {
            SetShown(m_signTossTheRagdoll, false);
            SetShown(m_signTiltTheDevice, false);
        }
    }

    // ---- Operations for the ragdoll, props and screens ---------------------------------------

    public int GetPulls() => m_pullsLeft;

    public void ShowOutOfPulls() => SetShown(m_signOutOfPulls, true);

    /// <summary>Spends one pull of the attempt (no lower limit: the caller tests <see cref="GetPulls"/> first).</summary>
    public void UsePull()
    {
        // Comes first so that the first pull also uses up the boosters. Later pulls pass through
        // without effect.
        LevelStarted();
        m_pullsLeft = Saturating.Sub(m_pullsLeft, 1);
        RefreshPullsText();
    }

    /// <summary>Adds one pull to the attempt (the extra-pull pickup).</summary>
    public void AddPull()
    {
        m_pullsLeft = Saturating.Add(m_pullsLeft, 1);
        RefreshPullsText();
        // With a pull to spend again, the out-of-pulls sign no longer holds.
        SetShown(m_signOutOfPulls, false);
    }

    private void RefreshPullsText()
        => SetText(m_textPulls, "PULLS " + m_pullsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Lets the ragdoll go from the start point's hinge, and starts the attempt.</summary>
    public void RemoveStartJoint()
    {
        HingeJoint? hinge = Alive(m_startPoint) ? m_startPoint.GetComponent<HingeJoint>() : null;
        if (hinge is not null) hinge.ConnectedBody = null;
        LevelStarted();
    }

    /// <summary>Marks the start of the attempt, once per scene: the boosters in force are used up by it.</summary>
    public void LevelStarted()
    {
        // Both a pull and a release from the hinge lead here, so this guard keeps one attempt from
        // using up two boosted replays.
        if (m_levelStarted) return;
        m_levelStarted = true;
        // Lowers the counts for later attempts; the 3 extra pulls and the doubled score given by
        // Start stay in force for this one.
        if (sm_plus3PullsReplays > 0) sm_plus3PullsReplays--;
        if (sm_times2ScoreReplays > 0) sm_times2ScoreReplays--;
        if (IsShown(m_signTossTheRagdoll)) SetShown(m_signTossTheRagdoll, false);
        if (IsShown(m_signTiltTheDevice)) SetShown(m_signTiltTheDevice, false);
    }

    public void ShowBuyTheLevelTexts(bool show)
    {
        SetShown(m_textBuyTheLevel1, show);
        SetShown(m_textBuyTheLevel2, show);
    }

    /// <summary>Flashes the screen white, fading out over the last second of 1.5 s.</summary>
    public void NeutronBombExploded()
    {
        SetImageEnabled(m_imageNeutronBomb, true);
        SetImageColor(m_imageNeutronBomb, new Color(1f, 1f, 1f, 1f));
        m_neutronBombTimer = NEUTRON_FLASH_TIME;
    }

    /// <summary>True when the level now running is unlocked in its pack.</summary>
    public bool IsLevelUnlocked()
    {
        // The pack comes from this scene's own flag, the index from the static that Awake set. An
        // index outside the table counts as locked.
        int[] table = m_isZemlo ? sm_levelsUnlockedZemlo : sm_levelsUnlocked;
        return InRange(table, sm_levelID) && table[sm_levelID] > 0;
    }

    /// <summary>The unlock price of the level now running (0 under the free-prices switch).</summary>
    public int GetCurrentLevelUnlockPrice()
    {
        if (bfMainManager.sm_setPricesToZero) return 0;
        int[] prices = m_isZemlo ? m_levelPricesZemlo : m_levelPrices;
        return InRange(prices, sm_levelID) ? prices[sm_levelID] : 0;
    }

    public GameObject? GetStartPoint() => m_startPoint;

    /// <summary>
    /// Stores the point for the next Start of a Zemlo level, which places the start point there
    /// with z at 0. A call after that Start does not move a ragdoll already spawned.
    /// </summary>
    public static void SetStartPositionForRagdoll(float x, float y)
    {
        sm_startPositionX = x;
        sm_startPositionY = y;
    }

    public static bfGameController? GetInstance() => sm_instance;

    public static int GetCurrentLevelID() => sm_levelID;

    public static int GetCharacterID() => sm_characterID;

    public static void SetCharacterID(int character) => sm_characterID = character;

    public static bool IsZemlo() => sm_isZemlo;

    /// <summary>
    /// Also false for a null table, so callers can index right after it without a test of their
    /// own.
    /// </summary>
    internal static bool InRange(Array? a, int index) => a is not null && index >= 0 && index < a.Length;

    private static bool Alive([NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;

    // ---- Tables ------------------------------------------------------------------------------

    private static int[] NewLevelPrices(int count)
    {
        var prices = new int[count];
        // Starts at 1, which leaves the first level of each pack at price 0.
        for (int i = 1; i < count; i++) prices[i] = 100000;
        return prices;
    }

    private static string[] NewFirstPackTitles()
    {
        var names = new string[FIRST_PACK_LEVELS];
        // Letters follow the index: 0 gives "Scenario A" and 10 gives "Scenario K".
        for (int i = 0; i < names.Length; i++) names[i] = "Scenario " + (char)('A' + i);
        return names;
    }

    /// <summary>
    /// The position in this list is the level index, so the order must match the levels and the 42
    /// entries must match ZEMLO_LEVELS. A comma separates title lines from the credit, so a title
    /// cannot contain one as plain text.
    /// </summary>
    private static string[] NewZemloTitles() => new[]
    {
        "1-1 Easy Slide",
        "1-2 Rock'n'Roll",
        "1-3 Greatest Hits",
        "1-4 Just a Random Cellar",
        "1-5 Mon Cherries",
        "1-6 Explosive Landing",
        "2-1 Shake Box",
        "2-2 Bubble Bear",
        "2-3 Shake It Maze",
        "3-1 Fire Exit",
        "3-2 Let's Go To Sauna",
        "3-3 Eruptions",
        "3-4 Too Hot!",
        "4-1 Moon Rocket",
        "4-2 Going Up?",
        "4-3 Elevator",
        "4-4 Rooms of Booms",
        "4-5 Choose Your Weapons",
        "4-6 Upside Down",
        "5-1 Alp Cottage",
        "5-2 Icy Mountains",
        "5-3 Training Camp",
        "6-1 Nice And Padded",
        "6-2 Bouncy Castle",
        "6-3 Let's Play Pinball",
        "6-4 Snack Factory",
        "6-5 Super Fabio Bros",
        "7-1 House O Pain,by Velto Brask",
        "7-2 Meat Grinder,by Velto Brask",
        "7-3 Shafted,by Velto Brask",
        "7-4 Slide of Doom,by Velto Brask",
        "7-5 T(erminal)-Rex,by Velto Brask",
        "7-6 The Pit,by Velto Brask",
        "7-7 Washing Machine,of Doom,by Grommel",
        "7-8 Left Hill,by Thimblerot Yark",
        "7-9 Salmiak Drops,by Thimblerot Yark",
        "7-10 Mashed,by Ravaskil",
        "7-11 Ripper,by Ravaskil",
        "7-12 Payazzo!,by Pim Udrasket",
        "7-13 Back Home,by Quibbler402",
        "7-14 Dobble Eight,by mossy_kettle",
        "7-15 The Great,Snowy Mountain,by Quibbler402",
    };
}
