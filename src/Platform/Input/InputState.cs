namespace Bonkfall.Platform.Input;

/// <summary>
/// The input of one frame: pointer, buttons, keys and touches, with what changed this frame. Sources
/// (the window, a script) feed it through the event methods after <see cref="BeginFrame"/>; the
/// static <see cref="Input"/> reads it. Positions are pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    /// <summary>Mouse buttons tracked: 0 primary, 1 secondary, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>Touches tracked at once.</summary>
    public const int MaxTouches = 10;

    private const int KeySlots = 512;

    private readonly bool[] _buttons = new bool[MouseButtonCount];
    private readonly bool[] _buttonsDown = new bool[MouseButtonCount];
    private readonly bool[] _buttonsUp = new bool[MouseButtonCount];
    private readonly bool[] _keys = new bool[KeySlots];
    private readonly bool[] _keysDown = new bool[KeySlots];
    private readonly bool[] _keysUp = new bool[KeySlots];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private int _anyKeyHeld;
    private bool _anyKeyDown;

    /// <summary>Pointer position in pixels, origin at the bottom left, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Number of touches this frame (ended ones included for the frame they end in).</summary>
    public int TouchCount { get; private set; }

    /// <summary>True while any key is held.</summary>
    public bool AnyKey => _anyKeyHeld > 0;

    /// <summary>True in the frame a key went down.</summary>
    public bool AnyKeyDown => _anyKeyDown;

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && _buttons[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtonCount && _buttonsDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtonCount && _buttonsUp[button];

    public bool GetKey(KeyCode key) => (uint)key < KeySlots && _keys[(int)key];

    public bool GetKeyDown(KeyCode key) => (uint)key < KeySlots && _keysDown[(int)key];

    public bool GetKeyUp(KeyCode key) => (uint)key < KeySlots && _keysUp[(int)key];

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches.");
        return _touches[index];
    }

    /// <summary>Starts a frame: forgets last frame's edges and the touches that ended.</summary>
    public void BeginFrame()
    {
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        _anyKeyDown = false;
        int n = 0;
        for (int i = 0; i < TouchCount; i++)
        {
            Touch t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            _touches[n++] = t with { Phase = TouchPhase.Stationary };
        }
        TouchCount = n;
    }

    /// <summary>Moves the pointer (pixels, origin bottom left).</summary>
    public void MoveMouse(Vector2 position) => MousePosition = position;

    /// <summary>A mouse button went down (a second press while held is ignored).</summary>
    public void PressMouseButton(int button)
    {
        if ((uint)button >= MouseButtonCount || _buttons[button]) return;
        _buttons[button] = true;
        _buttonsDown[button] = true;
    }

    /// <summary>A mouse button went up.</summary>
    public void ReleaseMouseButton(int button)
    {
        if ((uint)button >= MouseButtonCount || !_buttons[button]) return;
        _buttons[button] = false;
        _buttonsUp[button] = true;
    }

    /// <summary>A key went down (repeats while held are ignored).</summary>
    public void PressKey(KeyCode key)
    {
        if ((uint)key >= KeySlots || key == KeyCode.None || _keys[(int)key]) return;
        _keys[(int)key] = true;
        _keysDown[(int)key] = true;
        _anyKeyHeld++;
        _anyKeyDown = true;
    }

    /// <summary>A key went up.</summary>
    public void ReleaseKey(KeyCode key)
    {
        if ((uint)key >= KeySlots || !_keys[(int)key]) return;
        _keys[(int)key] = false;
        _keysUp[(int)key] = true;
        _anyKeyHeld--;
    }

    /// <summary>
    /// Reports a finger at a position this frame: a new id begins, a known one moves (or stays).
    /// Touches beyond <see cref="MaxTouches"/> are ignored.
    /// </summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (_touches[i].FingerId != fingerId) continue;
            Touch t = _touches[i];
            TouchPhase phase = t.Phase == TouchPhase.Began ? TouchPhase.Began : (t.Position != position ? TouchPhase.Moved : TouchPhase.Stationary);
            _touches[i] = new Touch(fingerId, position, phase);
            return;
        }
        if (TouchCount < MaxTouches) _touches[TouchCount++] = new Touch(fingerId, position, TouchPhase.Began);
    }

    /// <summary>Ends every touch whose id was not reported since <see cref="BeginFrame"/> (call after the last <see cref="SetTouch"/>).</summary>
    public void EndTouchesNotIn(ReadOnlySpan<int> liveFingerIds)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (liveFingerIds.Contains(_touches[i].FingerId)) continue;
            if (_touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) _touches[i] = _touches[i] with { Phase = TouchPhase.Ended };
        }
    }

    /// <summary>Lets go of everything held (the window lost focus, a script ended a run).</summary>
    public void ReleaseAll()
    {
        for (int b = 0; b < MouseButtonCount; b++) ReleaseMouseButton(b);
        for (int k = 0; k < KeySlots; k++)
        {
            if (_keys[k]) ReleaseKey((KeyCode)k);
        }
        for (int i = 0; i < TouchCount; i++) _touches[i] = _touches[i] with { Phase = TouchPhase.Ended };
    }
}
