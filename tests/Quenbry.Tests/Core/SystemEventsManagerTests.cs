/*
 * Checks the order and timing rules of the event bus by letting listeners append their marks to
 * one string. xUnit creates the class anew for each test, so the bus and the string start out
 * empty.
 */
using static Vantrel.System.SystemEvents.SystemEventsManager;

namespace Quenbry.Tests.Core;

public class SystemEventsManagerTests
{
    const string Name = "Test.EVENT";

    readonly SystemEventsManager bus = new();
    string calls = "";

    /// <summary>
    /// A high listener goes in front of earlier high ones, hence D before B. Adding A again, even
    /// as high, neither doubles nor moves it.
    /// </summary>
    [Fact]
    public void HighListenersGoFirstAndNoneIsAddedTwice()
    {
        var a = Noting("A");
        bus.AddListener(Name, a);
        bus.AddListener(Name, Noting("B"), EventListenerPriorityEnum.High);
        bus.AddListener(Name, Noting("C"));
        bus.AddListener(Name, Noting("D"), EventListenerPriorityEnum.High);
        bus.AddListener(Name, a, EventListenerPriorityEnum.High);

        bus.DispatchEvent(Name);

        Assert.Equal("DBAC", calls);
    }

    /// <summary>
    /// The first dispatch still calls L, although it was just removed, and not yet J; the second
    /// does the reverse.
    /// </summary>
    [Fact]
    public void ChangesDuringADispatchCountFromTheNextOne()
    {
        var (leaving, joining) = (Noting("L"), Noting("J"));
        bus.AddListener(Name, _ =>
        {
            bus.RemoveListener(Name, leaving);
            bus.AddListener(Name, joining);
        });
        bus.AddListener(Name, leaving);

        bus.DispatchEvent(Name);
        bus.DispatchEvent(Name);

        Assert.Equal("LJ", calls);
    }

    [Fact]
    public void AListenerWithoutAReceiverIsDroppedUncalled()
    {
        // A delegate made from a static method has no target, which the bus treats as a dead
        // listener.
        bus.AddListener(Name, Assert.Null);

        bus.DispatchEvent(Name);

        Assert.Equal(0, bus.NumberOfListeners(Name));
    }

    SystemEventListener Noting(string mark) => _ => calls += mark;
}
