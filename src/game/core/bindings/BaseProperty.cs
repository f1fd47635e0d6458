namespace Savannah.Game.Core;

/// <summary>A value that tells its subscribers when it is written.</summary>
public abstract class BaseProperty<T>
{
    public abstract T Value { get; set; }

    public static implicit operator T(BaseProperty<T> property) => property.Value;

    public abstract void Subscribe(Action<T> action);

    public abstract void Unsubscribe(Action<T> action);
}
