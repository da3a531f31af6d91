/*
 * Pins down how the event bus subscribes, removes and dispatches handlers, first on an EventSender
 * made for the test and then through the static EventUtil facade. Listener objects write each call
 * into the shared heard list, so one comparison checks which handlers ran, in what order and with
 * what payload. The facade is shared by the whole process, so it is cleared before and after each
 * test. Tests that dispatch more than once either clear heard in between or count on what it
 * already holds.
 */
using Quillfen;

namespace Pellmoor.Tests.State;

public sealed class EventBusTests : IDisposable
{
    /// <summary>
    /// Keys are typed as Enum, so members of different enumerations can share one bus. xUnit
    /// creates the class anew for each test, so bus and list start empty.
    /// </summary>
    readonly EventSender<Enum, object?> bus = new();
    readonly List<string> heard = new();

    public EventBusTests() => EventUtil.Clear();

    public void Dispose() => EventUtil.Clear();

    /// <summary>A subscriber with two operations, each noting its name, its receiver and the payload.</summary>
    sealed class Listener(string name, List<string> heard)
    {
        /// <summary>
        /// A null payload formats as nothing, so it is noted as "a.First()", while 3 gives
        /// "a.First(3)".
        /// </summary>
        public void First(object? arg) => heard.Add($"{name}.First({arg})");
        public void Second(object? arg) => heard.Add($"{name}.Second({arg})");
    }

    [Fact]
    public void A_dispatch_without_subscribers_and_a_removal_of_a_stranger_do_nothing()
    {
        var a = new Listener("a", heard);
        bus.SendMessage(EventEnum.ReturnMain, 0);
        bus.RemoveListener(EventEnum.ReturnMain, a.First);
        Assert.False(bus.HasListener(EventEnum.ReturnMain));
        // Neither dispatching nor removing may leave an empty entry behind for the event.
        Assert.Empty(bus.dict);
        Assert.Empty(heard);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_with_the_same_payload()
    {
        var a = new Listener("a", heard);
        var b = new Listener("b", heard);
        bus.AddListener(EventEnum.UPWaterEffect, b.Second);
        bus.AddListener(EventEnum.UPWaterEffect, a.First);
        bus.SendMessage(EventEnum.UPWaterEffect, 3);
        // The later name and the second operation were subscribed first, so sorting by either
        // would fail here.
        Assert.Equal(["b.Second(3)", "a.First(3)"], heard);
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_removal_takes_both()
    {
        var a = new Listener("a", heard);
        var b = new Listener("b", heard);
        bus.AddListener(EventEnum.UPStamina, a.First);
        bus.AddListener(EventEnum.UPStamina, b.First);
        bus.AddListener(EventEnum.UPStamina, a.First);
        bus.SendMessage(EventEnum.UPStamina, null);
        Assert.Equal(["a.First()", "b.First()", "a.First()"], heard);

        // One call must take out both entries of a.First, before and after b.First, and leave
        // b.First in place.
        bus.RemoveListener(EventEnum.UPStamina, a.First);
        heard.Clear();
        bus.SendMessage(EventEnum.UPStamina, null);
        Assert.Equal(["b.First()"], heard);

        bus.RemoveListener(EventEnum.UPStamina, b.First);
        Assert.False(bus.HasListener(EventEnum.UPStamina));
        // Removing the last handler drops the key itself, not just the contents of its list.
        Assert.False(bus.dict.ContainsKey(EventEnum.UPStamina));
    }

    [Fact]
    public void Handlers_are_equal_by_receiver_and_operation()
    {
        var a = new Listener("a", heard);
        var other = new Listener("other", heard);
        bus.AddListener(EventEnum.UPSpeed, new Action<object?>(a.First));
        bus.AddListener(EventEnum.UPSpeed, a.Second);
        // The handlers differ from a.First in one respect each: a.Second in its operation,
        // other.First in its receiver. A removal that compared only one of the two would take too
        // many.
        bus.AddListener(EventEnum.UPSpeed, other.First);
        // A handler made anew for the same receiver and operation unsubscribes; the same operation of another receiver stays.
        bus.RemoveListener(EventEnum.UPSpeed, new Action<object?>(a.First));
        bus.SendMessage(EventEnum.UPSpeed, null);
        Assert.Equal(["a.Second()", "other.First()"], heard);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_count_from_the_next_one()
    {
        var b = new Listener("b", heard);
        var c = new Listener("c", heard);
        // Limits the changes to the first dispatch, so the second runs on a settled list of the
        // changer followed by c.
        var changed = false;
        bus.AddListener(EventEnum.UPRestoreWood, _ =>
        {
            heard.Add("changer");
            if (changed) return;
            changed = true;
            bus.RemoveListener(EventEnum.UPRestoreWood, b.First);
            bus.AddListener(EventEnum.UPRestoreWood, c.First);
        });
        bus.AddListener(EventEnum.UPRestoreWood, b.First);
        bus.SendMessage(EventEnum.UPRestoreWood, 5);
        // The list was taken when the dispatch started: b still hears it, c does not yet.
        Assert.Equal(["changer", "b.First(5)"], heard);
        heard.Clear();
        bus.SendMessage(EventEnum.UPRestoreWood, 6);
        Assert.Equal(["changer", "c.First(6)"], heard);
    }

    [Fact]
    public void A_handler_that_removes_itself_and_the_rest_lets_the_dispatch_finish()
    {
        var a = new Listener("a", heard);
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // remove itself by it.
        Action<object?>? self = null;
        self = _ =>
        {
            heard.Add("self");
            bus.RemoveListener(EventEnum.UPClothes, self!);
            bus.RemoveListener(EventEnum.UPClothes, a.First);
        };
        bus.AddListener(EventEnum.UPClothes, self);
        bus.AddListener(EventEnum.UPClothes, a.First);
        bus.SendMessage(EventEnum.UPClothes, null);
        // a.First is still heard although self removed it earlier in the same dispatch, because
        // the running dispatch keeps the list it began with.
        Assert.Equal(["self", "a.First()"], heard);
        Assert.False(bus.HasListener(EventEnum.UPClothes));
    }

    [Fact]
    public void The_two_enumerations_are_separate_keys_even_at_the_same_value()
    {
        var a = new Listener("a", heard);
        EventUtil.AddListener(EventEnum.PrpoHandEnd, a.First);
        // If keys were compared by their number alone, this message would reach the handler
        // subscribed under the other enumeration.
        EventUtil.SendMessage(EventUIEnum.UpdateGoldText);
        Assert.Empty(heard);
        Assert.False(EventUtil.HasListener(EventUIEnum.UpdateGoldText));
        EventUtil.SendMessage(EventEnum.PrpoHandEnd);
        Assert.Equal(["a.First()"], heard);
    }

    [Fact]
    public void The_facade_forwards_payloads_and_clear_drops_every_subscription()
    {
        var a = new Listener("a", heard);
        EventUtil.AddListener(EventEnum.ReturnMain, a.First);
        EventUtil.AddListener(EventEnum.UPGivePet, a.Second);
        EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        EventUtil.SendMessage(EventEnum.UPGivePet);
        Assert.Equal(["a.First(2)", "a.Second()"], heard);
        EventUtil.Clear();
        Assert.False(EventUtil.HasListener(EventEnum.ReturnMain));
        EventUtil.SendMessage(EventEnum.ReturnMain, 1);
        // The list was not cleared, so a count still at 2 means the dispatch after Clear reached
        // nobody.
        Assert.Equal(2, heard.Count);
    }
}
