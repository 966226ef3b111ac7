using Quenbry.Desktop;

namespace Quenbry.Tests.Desktop;

public sealed class ButtonEchoesTests
{
    /// <summary>
    /// Each step is "o" (from the device itself) or "r" (relayed by the master pointer), "+" (press) or "-" (release),
    /// the server's time, and optionally "@" and the device. Each letter of the answer is K (kept) or D (dropped).
    /// </summary>
    [Theory]
    [InlineData("o+1 o-1 r+1 r-1", "KKDD")] // A tap, while the window manager holds back the relayed copies.
    [InlineData("o+1 r+1 o-2 r-2", "KDKD")] // A held press, each copy following at once.
    [InlineData("r+1 o+1 r-1 o-1", "KDKD")] // The relayed copy first.
    [InlineData("o+1 o-1 o+1 o-1 r+1 r-1 r+1 r-1", "KKKKDDDD")] // Two taps within one millisecond.
    [InlineData("o+1 o-1 r+1 r-1 o+80 o-80 r+80 r-80", "KKDDKKDD")] // A double click.
    [InlineData("o+1 o+1@6 r+1@6 r+1 o-2@6 r-2@6", "KKDDKD")] // Two devices at once.
    [InlineData("o+1 o-1 o+2 o-2", "KKKK")] // No relayed copies at all.
    public void The_relayed_copy_of_each_change_is_dropped_and_every_change_is_kept_once(string steps, string expected)
    {
        var echoes = new ButtonEchoes();
        var answers = steps.Split(' ').Select(step =>
        {
            var (time, device) = step[2..].Split('@') is [var at, var from] ? (at, int.Parse(from)) : (step[2..], 4);
            var change = new ButtonChange(IsPress: step[1] == '+', device, Button: 1, ulong.Parse(time));
            return echoes.IsEcho(change, isRelayed: step[0] == 'r') ? 'D' : 'K';
        });

        Assert.Equal(expected, string.Concat(answers));
    }
}
