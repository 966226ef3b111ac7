using Quenbry.Desktop;

namespace Quenbry.Tests.Desktop;

// The window checks click with the left button and find a click that counts twice, or not at all. These are the
// buttons they do not press. The master pointer is device 2; the mouse that made the change is device 11.
public sealed class X11ButtonsTests
{
    [Theory]
    [InlineData(2, 11, 3, true)] // Under a left-handed button map, the master's copy names the mapped button.
    [InlineData(11, 11, 8, false)] // A side button, just past the wheel's, counts once: from the master's copy.
    [InlineData(11, 11, 4, true)] // SDL scrolls by the mouse's own copies of the wheel's first and last notch.
    [InlineData(11, 11, 7, true)]
    public void Only_the_master_pointer_s_copy_of_a_click_and_every_wheel_notch_reach_the_window(int deviceId, int sourceId, int button, bool kept) =>
        Assert.Equal(kept, X11Buttons.Keeps(deviceId, sourceId, button));
}
