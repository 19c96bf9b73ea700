/*
 * Raises hub events with zero to three payload values, calling the handlers one after another on
 * the caller's thread. Each Raise walks the array it got from Snapshot, so a handler may subscribe
 * or unsubscribe meanwhile without disturbing the walk. Exceptions are gathered on the way and
 * handed to Rethrow at the end.
 */
namespace Quorvane;

/// <summary>A hub event without payload.</summary>
public sealed class GameEvent : HandlerList<Action>
{
    public void Raise()
    {
        // Created at the first failure, so a raise without one allocates no list.
        List<Exception>? failures = null;
        foreach (var h in Snapshot)
        {
            try { h(); }
            catch (Exception e) { (failures ??= []).Add(e); }
        }
        Rethrow(failures);
    }
}

/// <summary>A hub event with one payload.</summary>
public sealed class GameEvent<T> : HandlerList<Action<T>>
{
    public void Raise(T arg)
    {
        List<Exception>? failures = null;
        foreach (var h in Snapshot)
        {
            try { h(arg); }
            catch (Exception e) { (failures ??= []).Add(e); }
        }
        // The raiser sees a failure only after the last handler has run; in the CurrentLevel
        // setter it then keeps the new level from being stored.
        Rethrow(failures);
    }
}

/// <summary>A hub event with two payloads.</summary>
public sealed class GameEvent<T1, T2> : HandlerList<Action<T1, T2>>
{
    public void Raise(T1 a, T2 b)
    {
        List<Exception>? failures = null;
        foreach (var h in Snapshot)
        {
            try { h(a, b); }
            catch (Exception e) { (failures ??= []).Add(e); }
        }
        Rethrow(failures);
    }
}

/// <summary>A hub event with three payloads.</summary>
public sealed class GameEvent<T1, T2, T3> : HandlerList<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c)
    {
        List<Exception>? failures = null;
        foreach (var h in Snapshot)
        {
            try { h(a, b, c); }
            catch (Exception e) { (failures ??= []).Add(e); }
        }
        Rethrow(failures);
    }
}
