using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Finds where this frame's items differ from the last frame's, each matched to its last version by the
/// component it comes from: an item new, gone, changed or moved in the order damages where it was and is.
/// </summary>
internal sealed class ItemDiff
{
    /// <summary>The last list's items by key, made only when an item is not where it was in the order.</summary>
    private readonly Dictionary<Component, int> _previousIndex = new(ReferenceEqualityComparer.Instance);
    private bool[] _matched = new bool[256];

    /// <summary>
    /// Adds to <paramref name="damage"/> what changed from <paramref name="previous"/> to <paramref name="current"/>,
    /// or the whole canvas when <paramref name="whole"/>; <paramref name="halfPixel"/> is how far a box's edge
    /// may drift unseen. Drawing into the window, an item moved whole is offered to <paramref name="shift"/>, to
    /// be copied there rather than drawn again, and where items were goes to it first; <paramref name="scale"/>
    /// is pixels per unit.
    /// </summary>
    public void Find(DrawList previous, DrawList current, Damage damage, ShiftedBand shift, bool intoWindow, float halfPixel, float scale, bool whole)
    {
        shift.Clear(damage.Canvas);
        var items = current.Items;
        var keys = current.Keys;
        var oldKeys = previous.Keys;
        var indexed = false;
        if (whole)
        {
            damage.AddWhole();
            return;
        }
        var old = previous.Items;
        if (_matched.Length < old.Length) _matched = new bool[Math.Max(old.Length, _matched.Length * 2)];
        Array.Clear(_matched, 0, old.Length);
        var lastMatch = -1;
        for (var i = 0; i < items.Length && !damage.IsWhole; i++)
        {
            ref readonly var item = ref items[i];
            // Most frames draw the same items in the same order: matched by place, without a lookup.
            var j = i;
            if (i >= oldKeys.Length || !ReferenceEquals(oldKeys[i], keys[i]))
            {
                if (!indexed) IndexPrevious(oldKeys);
                indexed = true;
                if (!_previousIndex.TryGetValue(keys[i], out j))
                {
                    damage.Add(item.Bounds);
                    continue;
                }
            }
            _matched[j] = true;
            // An item that moved before one it used to follow may now cover it differently.
            if (j >= lastMatch && BoxDrawer.NearlySame(item, old[j], halfPixel))
            {
                // What the texture holds stays the reference, so that a slow drift is drawn once it adds up.
                if (!ItemDrawers.Same(item, old[j], current.Points, previous.Points)) current.Keep(i, old[j]);
            }
            else if (j >= lastMatch && BoxDrawer.EndMoved(item, old[j], out var end))
            {
                damage.Add(end);
            }
            else if (j < lastMatch || !ItemDrawers.Same(item, old[j], current.Points, previous.Points))
            {
                // Moved whole into the window, it may be copied there rather than drawn again.
                if (!intoWindow || j < lastMatch || !shift.Offer(i, j, item, old[j], current.Points, previous.Points))
                {
                    damage.Add(item.Bounds);
                    AddOld(old[j].Bounds, damage, shift, intoWindow);
                }
            }
            lastMatch = Math.Max(lastMatch, j);
        }
        for (var j = 0; j < old.Length && !damage.IsWhole; j++)
            if (!_matched[j]) AddOld(old[j].Bounds, damage, shift, intoWindow);
        shift.Plan(damage, items, old, scale);
    }

    private void IndexPrevious(ReadOnlySpan<Component> oldKeys)
    {
        _previousIndex.Clear();
        for (var j = 0; j < oldKeys.Length; j++) _previousIndex[oldKeys[j]] = j;
    }

    /// <summary>Where an item was that changed or went; drawing into the window, it may be copied away first.</summary>
    private static void AddOld(RectF bounds, Damage damage, ShiftedBand shift, bool intoWindow)
    {
        if (intoWindow) shift.AddOld(bounds);
        else damage.Add(bounds);
    }
}
