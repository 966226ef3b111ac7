using Quenbry.Desktop;

namespace Quenbry.Tests.Desktop;

public sealed class X11ButtonsTests
{
    // The master pointer is device 2; the mouse that made the change is device 11.
    [Theory]
    [InlineData(2, 11, 1, true)] // A left click as the master pointer relays it.
    [InlineData(11, 11, 1, false)] // The same click from the mouse itself.
    [InlineData(2, 11, 3, true)] // The right button, or the left one under a left-handed button map.
    [InlineData(11, 11, 3, false)]
    [InlineData(11, 11, 2, false)] // The middle button.
    [InlineData(11, 11, 8, false)] // A side button, beyond the wheel's.
    [InlineData(11, 11, 4, true)] // The wheel's notches pass from either copy.
    [InlineData(2, 11, 5, true)]
    [InlineData(11, 11, 6, true)]
    [InlineData(11, 11, 7, true)]
    public void Only_the_master_pointer_s_copy_of_a_click_and_every_wheel_notch_reach_the_window(int deviceId, int sourceId, int button, bool kept) =>
        Assert.Equal(kept, X11Buttons.Keeps(deviceId, sourceId, button));
}
