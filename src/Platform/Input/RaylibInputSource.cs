using Raylib_cs;

namespace Bonkfall.Platform.Input;

/// <summary>
/// The window's mouse and keyboard through raylib. Touches are not read: on the desktop raylib
/// mirrors the mouse as touch 0, which would report the one pointer twice.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyCode[] s_keys = BuildKeys();

    private static KeyCode[] BuildKeys()
    {
        var values = Enum.GetValues<KeyCode>();
        var list = new List<KeyCode>(values.Length);
        foreach (KeyCode k in values)
        {
            if (k != KeyCode.None && !list.Contains(k)) list.Add(k);
        }
        return list.ToArray();
    }

    public void Poll(InputState state, int screenHeight)
    {
        if (!Raylib.IsWindowReady()) return;
        System.Numerics.Vector2 m = Raylib.GetMousePosition();
        state.MoveMouse(InputModule.ToBottomLeft(m.X, m.Y, screenHeight));
        for (int b = 0; b < InputState.MouseButtonCount; b++)
        {
            var button = (MouseButton)b;
            // Pressed and released are both looked at, so a click shorter than a frame still counts.
            if (Raylib.IsMouseButtonPressed(button)) state.PressMouseButton(b);
            if (Raylib.IsMouseButtonReleased(button)) state.ReleaseMouseButton(b);
            else if (!Raylib.IsMouseButtonDown(button) && state.GetMouseButton(b)) state.ReleaseMouseButton(b);
        }
        var keys = s_keys;
        for (int i = 0; i < keys.Length; i++)
        {
            var rk = (KeyboardKey)(int)keys[i];
            if (Raylib.IsKeyPressed(rk)) state.PressKey(keys[i]);
            if (Raylib.IsKeyReleased(rk)) state.ReleaseKey(keys[i]);
            else if (!Raylib.IsKeyDown(rk) && state.GetKey(keys[i])) state.ReleaseKey(keys[i]);
        }
        if (!Raylib.IsWindowFocused()) state.ReleaseAll();
    }
}
