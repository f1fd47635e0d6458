namespace Savannah.Game.Core;

/// <summary>A list that announces each change after making it. A change made through the base type is silent.</summary>
public sealed class ObservableList<T> : List<T>
{
    public event Action<T>? OnAdded;

    /// <summary>Also raised for an item that was not in the list.</summary>
    public event Action<T>? OnRemoved;

    public event Action<T>? OnChangedElement;

    /// <summary>An insertion, or a change to many items at once.</summary>
    public event Action? OnCahnged;

    public new T this[int index]
    {
        get => base[index];
        set
        {
            base[index] = value;
            OnChangedElement?.Invoke(value);
        }
    }

    public new void Add(T item)
    {
        base.Add(item);
        OnAdded?.Invoke(item);
    }

    public new void Remove(T item)
    {
        base.Remove(item);
        OnRemoved?.Invoke(item);
    }

    public new void RemoveAt(int index)
    {
        T item = base[index];
        base.RemoveAt(index);
        OnRemoved?.Invoke(item);
    }

    public new void AddRange(IEnumerable<T> items) => InsertRange(Count, items);

    public new void Insert(int index, T item) => InsertRange(index, [item]);

    public new void InsertRange(int index, IEnumerable<T> items)
    {
        base.InsertRange(index, items);
        OnCahnged?.Invoke();
    }

    public new void Clear() => RemoveRange(0, Count);

    public new void RemoveRange(int index, int count)
    {
        base.RemoveRange(index, count);
        OnCahnged?.Invoke();
    }

    public new void RemoveAll(Predicate<T> match)
    {
        base.RemoveAll(match);
        OnCahnged?.Invoke();
    }
}
