namespace Quenbry.Desktop;

/// <summary>One device's button pressed or released, at one moment of the X server's clock.</summary>
readonly record struct ButtonChange(bool IsPress, int Device, int Button, ulong Time);

/// <summary>
/// Tells the copy of a button change that the master pointer relays from the change that its device made itself. Either
/// may come first, and several changes may come before their copies.
/// </summary>
sealed class ButtonEchoes
{
    // A change whose copy never comes, because the other path was not listened to or was held elsewhere, must not be remembered for ever.
    const int Remembered = 16;

    readonly List<(ButtonChange Change, bool IsRelayed)> unmatched = new(Remembered);

    public bool IsEcho(ButtonChange change, bool isRelayed)
    {
        var twin = unmatched.IndexOf((change, !isRelayed));
        if (twin >= 0)
        {
            unmatched.RemoveAt(twin);
            return true;
        }

        if (unmatched.Count == Remembered)
            unmatched.RemoveAt(0);
        unmatched.Add((change, isRelayed));
        return false;
    }
}
