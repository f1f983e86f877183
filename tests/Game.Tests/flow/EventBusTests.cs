/*
 * Checks the event bus, which calls the listeners registered under a string key. The registry is
 * static and shared by all buses, so a new bus per test is not enough to isolate them and Dispose
 * clears it. The two listeners write their name and the key to one list, which makes call order
 * and count visible.
 */
using CommonWorkFlow;

namespace Game.Tests.flow;

public sealed class EventBusTests : IDisposable
{
    readonly List<string> calls = new();
    readonly CommonFlowEventMonitor bus = new();

    public void Dispose() => CEventMonitor<CEventObj>.ClearForTests();

    void First(string key, CEventObj e) => calls.Add("first:" + key);
    void Second(string key, CEventObj e) => calls.Add("second:" + key);

    [Fact]
    public void A_listener_added_twice_is_called_once_and_chains_keep_their_order()
    {
        bus.AddDBEventListener("sold", First);
        bus.AddDBEventListener("sold", Second);
        // The repeated add neither doubles First nor moves it behind Second.
        bus.AddDBEventListener("sold", First);
        bus.DispatchDBEvent("sold", bus._mCEventObj);
        Assert.Equal(new[] { "first:sold", "second:sold" }, calls);
    }

    [Fact]
    public void Key_listener_replaces_the_chain_and_removing_the_last_listener_drops_the_entry()
    {
        bus.AddDBEventListener("e", First);
        bus.AddDBEventListener("e", Second);
        // The key form throws out the whole chain first, so First is no longer called.
        bus.AddDBKeyEventListener("e", Second);
        bus.InvokeDBEvent("e", new CEventObj());
        Assert.Equal(new[] { "second:e" }, calls);

        bus.RemoveDBEventListener("e", Second);
        Assert.False(bus.HasDBEventListent("e"));
        // Removing what is already gone must be harmless, for a listener as for a whole key.
        bus.RemoveDBEventListener("e", Second);
        bus.RemoveDBKeyEventListener("absent");
    }

    [Fact]
    public void Registry_is_shared_by_every_bus_and_a_null_name_sends_nothing()
    {
        bus.AddDBEventListener("x", First);
        var other = new CommonFlowEventMonitor();
        // The most recently built bus becomes the static instance.
        Assert.Same(other, CommonFlowEventMonitor._ins);
        other.DispatchDBEvent(null, other._mCEventObj);
        // The listener was added through the first bus but is reached through the second. The null
        // send before it leaves no trace in the list.
        other.DispatchDBEvent("x", other._mCEventObj);
        Assert.Equal(new[] { "first:x" }, calls);
    }

    [Fact]
    public void A_throwing_listener_ends_that_send()
    {
        bus.AddDBEventListener("boom", (k, e) => throw new InvalidOperationException());
        bus.AddDBEventListener("boom", Second);
        // The exception reaches the sender, and Second, which is later in the chain, is not
        // called.
        Assert.Throws<InvalidOperationException>(() => bus.DispatchDBEvent("boom", bus._mCEventObj));
        Assert.Empty(calls);
    }
}
