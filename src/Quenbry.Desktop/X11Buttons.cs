using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenbry.Desktop;

/// <summary>
/// SDL listens to the X server's button events twice, from the device that made them and from the master pointer that
/// relays them, and counts on the later copy finding the button already in its new state. When a press and its release
/// come together and the window manager holds back the master pointer's copies while it decides about focus, each copy
/// is a fresh change, and one tap becomes a double click. So only one copy of a click may reach SDL: the master's, since
/// SDL acts on that one for the click that focuses the window, and its button is the one after the desktop's button map.
/// </summary>
static unsafe class X11Buttons
{
    const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5;

    static delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int> queryExtension;
    static int? inputExtension;

    public static void KeepMasterCopies()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryGetExport(xlib, "XQueryExtension", out var export))
            return;

        queryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)export;
        SDL_SetX11EventHook(&Filter, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Filter(nint userData, nint xEvent)
    {
        var cookie = (EventCookie*)xEvent;
        if (cookie->Type != GenericEvent || cookie->Kind is not (ButtonPress or ButtonRelease) || cookie->Data is null ||
            cookie->Extension != InputExtension(cookie->Display))
            return true;

        var button = (DeviceEvent*)cookie->Data;
        return Keeps(button->DeviceId, button->SourceId, button->Detail);
    }

    /// <summary>
    /// Whether SDL is to see a button event that the device <paramref name="deviceId"/> reported for
    /// <paramref name="sourceId"/>. The wheel's notches (buttons 4 to 7) are never doubled, and SDL reads scrolling from
    /// the device's own copies, so they all pass.
    /// </summary>
    internal static bool Keeps(int deviceId, int sourceId, int button) => button is >= 4 and <= 7 || deviceId != sourceId;

    static int InputExtension(nint display)
    {
        if (inputExtension is null)
        {
            int opcode = -1, firstEvent, firstError;
            fixed (byte* name = "XInputExtension\0"u8)
                inputExtension = queryExtension(display, name, &opcode, &firstEvent, &firstError) != 0 ? opcode : -1;
        }

        return inputExtension.Value;
    }

    /// <summary>The head of an X event that an extension describes, with that description fetched.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct EventCookie
    {
        public readonly int Type;
        readonly nuint serial;
        readonly int sendEvent;
        public readonly nint Display;
        public readonly int Extension;
        public readonly int Kind;
        readonly uint cookie;
        public readonly void* Data;
    }

    /// <summary>The head of an input extension's device event, as far as this reads.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct DeviceEvent
    {
        readonly int type;
        readonly nuint serial;
        readonly int sendEvent;
        readonly nint display;
        readonly int extension;
        readonly int kind;
        readonly nuint time;
        public readonly int DeviceId;
        public readonly int SourceId;
        public readonly int Detail;
    }
}
