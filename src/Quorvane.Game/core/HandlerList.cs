using System.Runtime.ExceptionServices;

namespace Quorvane;

/// <summary>
/// The ordered subscriptions of one hub event. A subscription is a handler bound to its receiver, so two
/// equal delegates are the same (receiver, handler) pair. The list is replaced, never changed in place,
/// so a raise walks the list as it was when the raise began.
/// </summary>
public abstract class HandlerList<TDelegate> : HubSlot where TDelegate : Delegate
{
    private TDelegate[] _handlers = [];

    public bool HasSubscribers => _handlers.Length > 0;

    public override int Count => _handlers.Length;

    public void Subscribe(TDelegate handler)
    {
        var next = new TDelegate[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the last subscription equal to this one; nothing happens when there is none.</summary>
    public void Unsubscribe(TDelegate handler)
    {
        var i = Array.LastIndexOf(_handlers, handler);
        if (i < 0) return;
        var next = new TDelegate[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, i);
        Array.Copy(_handlers, i + 1, next, i, _handlers.Length - i - 1);
        _handlers = next;
    }

    /// <summary>Subscribes when on, else unsubscribes: one list serves a component's enable and its disable.</summary>
    public void Listen(TDelegate handler, bool on)
    {
        if (on) Subscribe(handler);
        else Unsubscribe(handler);
    }

    internal override void Clear() => _handlers = [];

    protected TDelegate[] Snapshot => _handlers;

    /// <summary>
    /// A handler that throws does not keep the later handlers from running: every handler of the raise
    /// runs, then the first failure is thrown again (all of them together when there were several).
    /// </summary>
    protected static void Rethrow(List<Exception>? failures)
    {
        if (failures == null) return;
        if (failures.Count == 1) ExceptionDispatchInfo.Capture(failures[0]).Throw();
        throw new AggregateException(failures);
    }
}
