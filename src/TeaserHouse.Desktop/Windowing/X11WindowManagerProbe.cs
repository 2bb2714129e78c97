using System.Runtime.InteropServices;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// Whether an X11 session has a window manager. Without one (a bare X server such as Xvfb) a
/// request for full screen is never carried out, so the window does it itself.
/// </summary>
internal static class X11WindowManagerProbe
{
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length, bool delete,
        IntPtr requestedType, out IntPtr actualType, out int actualFormat, out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    private static readonly Lazy<bool> Missing = new(Probe);

    /// <summary>True only when this is X11 and no window manager has announced itself.</summary>
    public static bool NoWindowManager => Missing.Value;

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            try
            {
                // Window managers that follow the freedesktop rules put this property on the root window.
                var atom = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", true);
                if (atom == IntPtr.Zero) return true;
                XGetWindowProperty(display, XDefaultRootWindow(display), atom, IntPtr.Zero, 1, false, IntPtr.Zero,
                    out var type, out _, out var items, out _, out var data);
                if (data != IntPtr.Zero) XFree(data);
                return type == IntPtr.Zero || items == IntPtr.Zero;
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return false; }
    }
}
