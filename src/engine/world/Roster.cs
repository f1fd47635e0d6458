/*
 * Keeps items in slots in the order they were added, with a dictionary that finds an item's slot
 * by reference. Remove only empties the slot, so that walks in progress keep their place.
 * CloseGaps compacts the slots later, and only while no walk is open. A walk is open from
 * GetEnumerator until Dispose, which foreach calls by itself; one taken by hand must be disposed
 * exactly once.
 */
namespace Savannah.Engine;

/// <summary>An ordered list that may change while it is walked. Items added during a walk wait for the next.</summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public void Add(T item)
    {
        if (_slotOf.ContainsKey(item))
            return;

        // A roster that is never walked must not grow for ever.
        if (_slots.Count == _slots.Capacity)
            CloseGaps();

        _slotOf[item] = _slots.Count;
        _slots.Add(item);
    }

    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out int slot))
            _slots[slot] = null;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count == _slotOf.Count)
            return;

        int kept = 0;
        for (int slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is not { } item)
                continue;

            // With slots A, null, C, the item C moves from slot 2 to slot 1, kept ends at 2, and
            // the one leftover slot is cut off.
            if (kept != slot)
            {
                _slots[kept] = item;
                _slotOf[item] = kept;
            }

            kept++;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    public struct Walk(Roster<T> roster) : IDisposable
    {
        private readonly int _end = roster._slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (roster._slots[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
