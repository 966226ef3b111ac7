using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenbry.Desktop;

/// <summary>
/// SDL may ask where the window's frame is just after the window manager has destroyed it, and Xlib ends the process
/// on any refused request. This lets that one pass.
/// </summary>
static unsafe class X11Errors
{
    const byte TranslateCoordinates = 40;

    static delegate* unmanaged[Cdecl]<nint, Error*, int> usualHandler;

    public static void TolerateVanishedFrames()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryGetExport(xlib, "XSetErrorHandler", out var export))
            return;

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, Error*, int>, delegate* unmanaged[Cdecl]<nint, Error*, int>>)export;
        usualHandler = setHandler(&Handle);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Handle(nint display, Error* error) => error->Request == TranslateCoordinates ? 0 : usualHandler(display, error);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Error(int Type, nint Display, nuint Resource, nuint Serial, byte Code, byte Request);
}
