/*
 * Checks the rules of the static game events: who hears a raise, in what order, and what happens
 * when handlers throw. Handlers run in the order they subscribed, and most tests write to _calls
 * so that this order can be compared. The events outlive a test, so the statics are reset both
 * before and after each one; otherwise a handler left behind would be heard in the next.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class GameEventsTests : IDisposable
{
    private readonly List<string> _calls = [];

    public GameEventsTests() => TestGame.ResetStatics();

    public void Dispose() => TestGame.ResetStatics();

    /// <summary>
    /// Subscribes when enabled and unsubscribes when disabled, so its subscription follows the
    /// component's state.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Heard;

        protected override void WhenEnabled() => GameEvents.OnTimeup.Subscribe(Hear);

        protected override void WhenDisabled() => GameEvents.OnTimeup.Unsubscribe(Hear);

        private void Hear() => Heard++;
    }

    [Fact]
    public void A_raise_with_nobody_listening_does_nothing()
    {
        GameEvents.OnTimeup.Raise();
        GameEvents.LoadLevel.Raise(3);
        Assert.False(GameEvents.LoadLevel.HasSubscribers);
    }

    [Fact]
    public void A_component_enabled_disabled_and_enabled_again_hears_each_later_raise_once()
    {
        using var game = new TestGame();
        Listener? listener = null;
        game.Load(scene => listener = scene.CreateObject("L").Attach<Listener>());
        listener!.Enabled = false;
        GameEvents.OnTimeup.Raise();
        listener.Enabled = true;
        // Enabling it a second time must not subscribe it again, or the next raise would count
        // twice.
        listener.Enabled = true;
        GameEvents.OnTimeup.Raise();
        Assert.Equal(1, listener.Heard);

        // Destroying the object also ends the subscription, though the listener was never disabled
        // by hand.
        listener.Object.Destroy();
        GameEvents.OnTimeup.Raise();
        Assert.Equal(1, listener.Heard);
        Assert.False(GameEvents.OnTimeup.HasSubscribers);
    }

    [Fact]
    public void Unsubscribing_one_of_two_identical_subscriptions_leaves_the_other()
    {
        Action<int> handler = v => _calls.Add($"h{v}");
        GameEvents.LoadLevel.Subscribe(handler);
        GameEvents.LoadLevel.Subscribe(handler);
        GameEvents.LoadLevel.Unsubscribe(handler);
        GameEvents.LoadLevel.Raise(1);
        GameEvents.LoadLevel.Unsubscribe(handler);
        // No subscription is left by now, and removing one more must do no harm.
        GameEvents.LoadLevel.Unsubscribe(handler);
        GameEvents.LoadLevel.Raise(2);
        Assert.Equal(["h1"], _calls);
    }

    [Fact]
    public void Subscriptions_made_during_a_raise_count_from_the_next_raise_and_nested_raises_finish_first()
    {
        void Late() => _calls.Add("late");
        GameEvents.OnReload.Subscribe(() =>
        {
            _calls.Add("first");
            // Late is added while the raise is running, so it is missing from the expected calls.
            // "nested" comes before "second" because the inner raise finishes before the outer one
            // goes on.
            GameEvents.OnReload.Subscribe(Late);
            GameEvents.OnTimeup.Raise();
        });
        GameEvents.OnTimeup.Subscribe(() => _calls.Add("nested"));
        GameEvents.OnReload.Subscribe(() => _calls.Add("second"));

        GameEvents.OnReload.Raise();
        Assert.Equal(["first", "nested", "second"], _calls);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_others_and_its_failure_is_thrown_after_them()
    {
        GameEvents.OnReload.Subscribe(() => _calls.Add("before"));
        GameEvents.OnReload.Subscribe(() => throw new InvalidOperationException("broken"));
        GameEvents.OnReload.Subscribe(() => _calls.Add("after"));

        // A single failure is thrown as it is, not wrapped, once the remaining handlers have run.
        var thrown = Assert.Throws<InvalidOperationException>(GameEvents.OnReload.Raise);
        Assert.Equal("broken", thrown.Message);
        Assert.Equal(["before", "after"], _calls);
    }

    [Fact]
    public void Several_failing_handlers_are_thrown_together_in_the_order_they_ran()
    {
        GameEvents.OnReload.Subscribe(() => throw new InvalidOperationException("one"));
        GameEvents.OnReload.Subscribe(() => _calls.Add("between"));
        GameEvents.OnReload.Subscribe(() => throw new ArgumentException("two"));

        // With two or more failures they are wrapped in one AggregateException, in running order.
        var thrown = Assert.Throws<AggregateException>(GameEvents.OnReload.Raise);
        Assert.Equal(["one", "two"], thrown.InnerExceptions.Select(e => e.Message));
        Assert.Equal(["between"], _calls);
    }

    [Fact]
    public void The_current_level_is_announced_before_it_is_stored_even_when_unchanged()
    {
        // Set before anyone subscribes, so this change is not recorded and 3 is the old value
        // below.
        GameEvents.CurrentLevel = 3;
        GameEvents.OnCurrentLevelUpdated.Subscribe(v => _calls.Add($"{v} while {GameEvents.CurrentLevel}"));
        GameEvents.CurrentLevel = 5;
        GameEvents.CurrentLevel = 5;
        // The handler gets the new value while the property still returns the old one; setting 5
        // again raises the event all the same.
        Assert.Equal(["5 while 3", "5 while 5"], _calls);
        Assert.Equal(5, GameEvents.CurrentLevel);
        Assert.Equal(110, GameEvents.MaxLevels);
    }
}
