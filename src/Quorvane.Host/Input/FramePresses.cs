namespace Quorvane.Host;

/// <summary>
/// The keys and pad buttons pressed since the last frame, in the order they came, and those held now.
/// Asked by key, or by action through the bindings; what a route takes is gone for the rest.
/// </summary>
internal sealed class FramePresses
{
    private readonly HashSet<Key> _heldKeys = [];
    private readonly HashSet<PadButton> _heldButtons = [];

    public List<InputPress> List { get; } = [];

    public bool AnyHeld => _heldKeys.Count > 0 || _heldButtons.Count > 0;

    public bool WasPressed(Key key)
    {
        foreach (var p in List)
            if (p.Key == key) return true;
        return false;
    }

    public bool WasPressed(GameAction action)
    {
        foreach (var p in List)
            if (p.Action == action) return true;
        return false;
    }

    public bool Take(Key key)
    {
        for (var i = 0; i < List.Count; i++)
        {
            if (List[i].Key != key) continue;
            List.RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool Take(GameAction action)
    {
        var taken = false;
        for (var i = List.Count - 1; i >= 0; i--)
        {
            if (List[i].Action != action) continue;
            List.RemoveAt(i);
            taken = true;
        }
        return taken;
    }

    public void SetHeld(Key key, bool held)
    {
        if (held) _heldKeys.Add(key);
        else _heldKeys.Remove(key);
    }

    public void SetHeld(PadButton button, bool held)
    {
        if (held) _heldButtons.Add(button);
        else _heldButtons.Remove(button);
    }

    public bool IsHeld(Key key) => _heldKeys.Contains(key);

    /// <summary>Any key or button bound to the action is held.</summary>
    public bool IsHeld(GameAction action)
    {
        foreach (var b in ActionBindings.Table)
        {
            if (b.Action != action) continue;
            if (b.Key != Key.None && _heldKeys.Contains(b.Key)) return true;
            if (b.Pad != PadButton.None && _heldButtons.Contains(b.Pad)) return true;
        }
        return false;
    }

    public void ReleaseAll()
    {
        _heldKeys.Clear();
        _heldButtons.Clear();
    }
}
