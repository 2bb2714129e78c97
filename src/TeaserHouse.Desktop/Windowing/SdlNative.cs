using System.Runtime.InteropServices;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The few SDL2 calls MonoGame does not expose (window flags, window icon), bound at run time to
/// the SDL library MonoGame already loaded. Every call degrades to "not available" instead of failing.
/// </summary>
internal static class SdlNative
{
    public const uint WindowMinimized = 0x00000040;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate uint GetWindowFlagsFn(IntPtr window);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate IntPtr CreateRgbSurfaceFromFn(IntPtr pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void SetWindowIconFn(IntPtr window, IntPtr surface);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void FreeSurfaceFn(IntPtr surface);

    private static readonly Lazy<IntPtr> Library = new(Load);
    private static GetWindowFlagsFn? _getWindowFlags;
    private static CreateRgbSurfaceFromFn? _createSurface;
    private static SetWindowIconFn? _setIcon;
    private static FreeSurfaceFn? _freeSurface;

    /// <summary>The window's SDL flags, or null when SDL cannot be asked.</summary>
    public static uint? WindowFlags(IntPtr window)
    {
        if (window == IntPtr.Zero || !Bind(ref _getWindowFlags, "SDL_GetWindowFlags")) return null;
        return _getWindowFlags!(window);
    }

    /// <summary>Sets the window icon from straight-alpha RGBA pixels; false when SDL cannot do it.</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (window == IntPtr.Zero || !Bind(ref _createSurface, "SDL_CreateRGBSurfaceFrom") || !Bind(ref _setIcon, "SDL_SetWindowIcon") || !Bind(ref _freeSurface, "SDL_FreeSurface"))
            return false;
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Byte order R, G, B, A in memory is these masks on a little-endian machine.
            var surface = _createSurface!(pin.AddrOfPinnedObject(), width, height, 32, width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero) return false;
            _setIcon!(window, surface);
            _freeSurface!(surface);
            return true;
        }
        finally { pin.Free(); }
    }

    private static bool Bind<T>(ref T? fn, string name) where T : Delegate
    {
        if (fn != null) return true;
        var lib = Library.Value;
        if (lib == IntPtr.Zero || !NativeLibrary.TryGetExport(lib, name, out var address)) return false;
        fn = Marshal.GetDelegateForFunctionPointer<T>(address);
        return true;
    }

    private static IntPtr Load()
    {
        var names = new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so" };
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, assembly, null, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
