namespace Quorvane.Host;

// How long the scene can be left alone: what the window's rest pace asks before it sleeps past a frame.
public sealed partial class Scene
{
    /// <summary>
    /// Real seconds until the scene next changes of its own accord: the soonest of what its every-frame
    /// components say, its routines' waits, and 0 while a component has not said or is new, a machine works
    /// or a body moves.
    /// </summary>
    internal double SecondsToNextChange()
    {
        if (_firstFrameQueue.Count > 0) return 0;
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsLive) return 0;
        for (var i = 0; i < _machines.Count; i++)
            if (_machines[i].IsLive && !_machines[i].IsResting) return 0;
        var soonest = Routines.SecondsToNextDue();
        for (var i = 0; i < _everyFrame.Count && soonest > 0; i++)
        {
            var c = _everyFrame[i];
            if (!c.IsLive || c.IsDestroyed) continue;
            if (!c.HasRunFirstFrame || c is not IKnowsNextChange knows) return 0;
            soonest = Math.Min(soonest, knows.SecondsToNextChange());
        }
        return soonest;
    }
}
