using System.Runtime.InteropServices;

namespace Bonkfall.Platform.Host;

/// <summary>
/// Looks, before the window library is handed the display, whether a window with an OpenGL context
/// can open at all: the window library does not return an error when it cannot, it crashes the
/// process. The build's window library draws on X11 (on a Wayland desktop through XWayland), so the
/// X display named by DISPLAY must open and offer GLX with an RGBA, double-buffered, window-capable
/// frame-buffer configuration (an 8-bit screen offers none).
/// </summary>
public static unsafe class DisplayProbe
{
    private const int GLX_DOUBLEBUFFER = 5;
    private const int GLX_RED_SIZE = 8;
    private const int GLX_GREEN_SIZE = 9;
    private const int GLX_BLUE_SIZE = 10;
    private const int GLX_DRAWABLE_TYPE = 0x8010;
    private const int GLX_RENDER_TYPE = 0x8011;
    private const int GLX_X_RENDERABLE = 0x8012;
    private const int GLX_WINDOW_BIT = 0x1;
    private const int GLX_RGBA_BIT = 0x1;

    // The probe's connection is kept until the window is open: an X server that loses its last
    // client resets itself (Xvfb under xvfb-run does), and a connection made during the reset fails.
    private static IntPtr s_heldDisplay;
    private static delegate* unmanaged<IntPtr, int> s_closeDisplay;

    /// <summary>
    /// Why no window can open here, or null when one can; the reason names the display and what is
    /// missing. When it can, the probe's connection to the display stays open until
    /// <see cref="Release"/>, to be called once the window is open.
    /// </summary>
    public static string? WhyNoWindow()
    {
        if (s_heldDisplay != IntPtr.Zero) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(wayland))
                return "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under xvfb-run";
            string? compositor = WhyNoWaylandCompositor(wayland);
            return compositor ?? $"the window needs an X display (on Wayland, XWayland), but only WAYLAND_DISPLAY ('{wayland}') is set, not DISPLAY; run with --headless, or under xvfb-run";
        }
        return WhyNoGlxWindow(display);
    }

    private static string? WhyNoGlxWindow(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
            return $"the X library (libX11.so.6) is not installed, so no window can open on the display '{name}'";
        try
        {
            var openDisplay = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
            var xfree = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
            IntPtr dpy = openDisplay(null);
            if (dpy == IntPtr.Zero)
                return $"the X display '{name}' cannot be opened (no X server answers there, or the name is not a display); run with --headless, or under xvfb-run";
            bool usable = false;
            try
            {
                if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl))
                    return $"OpenGL (libGL.so.1) is not installed, so no window can draw on the display '{name}'";
                var queryExtension = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
                var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
                int errorBase, eventBase;
                if (queryExtension(dpy, &errorBase, &eventBase) == 0)
                    return $"the X display '{name}' offers no OpenGL (GLX); the game needs a screen of 16 or 24 bits with GLX (e.g. xvfb-run -s \"-screen 0 1280x720x24\")";
                int* attributes = stackalloc int[]
                {
                    GLX_X_RENDERABLE, 1, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_RENDER_TYPE, GLX_RGBA_BIT,
                    GLX_RED_SIZE, 1, GLX_GREEN_SIZE, 1, GLX_BLUE_SIZE, 1, GLX_DOUBLEBUFFER, 1, 0,
                };
                int count = 0;
                IntPtr configs = chooseConfig(dpy, defaultScreen(dpy), attributes, &count);
                if (configs != IntPtr.Zero) xfree(configs);
                if (count <= 0)
                    return $"the X display '{name}' has no double-buffered RGBA OpenGL configuration for a window (is its screen 8 bits deep?); the game needs 16 or 24 bits";
                usable = true;
                s_heldDisplay = dpy;
                s_closeDisplay = closeDisplay;
                return null;
            }
            finally
            {
                if (!usable) closeDisplay(dpy);
            }
        }
        catch (EntryPointNotFoundException e)
        {
            return $"the X or OpenGL library lacks a function the window needs ({e.Message})";
        }
    }

    /// <summary>Closes the probe's connection to the display (after the window opened, or when no window will).</summary>
    public static void Release()
    {
        if (s_heldDisplay == IntPtr.Zero) return;
        s_closeDisplay(s_heldDisplay);
        s_heldDisplay = IntPtr.Zero;
    }

    private static string? WhyNoWaylandCompositor(string name)
    {
        if (!NativeLibrary.TryLoad("libwayland-client.so.0", out IntPtr lib)) return null;
        try
        {
            var connect = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(lib, "wl_display_connect");
            var disconnect = (delegate* unmanaged<IntPtr, void>)NativeLibrary.GetExport(lib, "wl_display_disconnect");
            IntPtr display = connect(null);
            if (display == IntPtr.Zero) return $"no Wayland compositor answers at WAYLAND_DISPLAY '{name}', and DISPLAY is not set; run with --headless, or under xvfb-run";
            disconnect(display);
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
