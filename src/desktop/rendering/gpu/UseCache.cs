using System.Runtime.InteropServices;

namespace Savannah.Desktop;

/// <summary>Makes a companion for an object when it is first asked for, and releases it once nobody asks.</summary>
internal sealed class UseCache<TKey, TValue>(Func<TKey, TValue> create, Action<TValue>? release = null)
    where TKey : class
{
    /// <summary>An unused companion lasts at least this many frames, and at most twice as many.</summary>
    public const int GraceFrames = 60;

    private readonly Dictionary<TKey, (TValue Value, bool Used)> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frames;

    public TValue this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out bool known);
            entry = (known ? entry.Value : create(key), true);
            return entry.Value;
        }
    }

    /// <summary>
    /// This frame's end lets go of the companions that nobody has asked for or kept since the last time: only a keep
    /// in such a frame makes a difference.
    /// </summary>
    public bool SweepsAtEndOfFrame => (_frames + 1) % GraceFrames == 0;

    /// <summary>Keeps an object's companion, if it has one, although it is not needed in this frame.</summary>
    public void Keep(TKey? key)
    {
        if (key is not null && _entries.ContainsKey(key))
            CollectionsMarshal.GetValueRefOrNullRef(_entries, key).Used = true;
    }

    public void EndFrame()
    {
        if (++_frames % GraceFrames != 0)
            return;

        foreach ((TKey key, (TValue value, bool used)) in _entries)
        {
            if (used)
            {
                CollectionsMarshal.GetValueRefOrNullRef(_entries, key).Used = false;
                continue;
            }

            _entries.Remove(key);
            release?.Invoke(value);
        }
    }
}
