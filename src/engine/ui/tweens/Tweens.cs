namespace Savannah.Engine;

/// <summary>A tween between two values of one kind.</summary>
public abstract class Tween<T>(T rest) : Tween
{
    public T From { get; set; } = rest;

    public T To { get; set; } = rest;
}

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition() : Tween<Vector3>(Vector3.Zero)
{
    protected override void Apply(float blend) => Transform.LocalPosition = Vector3.Lerp(From, To, blend);
}

/// <summary>Changes its object's local scale.</summary>
public sealed class TweenScale() : Tween<Vector3>(Vector3.One)
{
    protected override void Apply(float blend) => Transform.LocalScale = Vector3.Lerp(From, To, blend);
}

/// <summary>Fades the widget on its object, and all below it.</summary>
public sealed class TweenAlpha() : Tween<float>(1)
{
    protected override void Apply(float blend) => Require<Widget>().Alpha = Maths.Lerp(From, To, blend);
}

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class TweenColor() : Tween<Color>(Color.White)
{
    protected override void Apply(float blend) => Require<Widget>().Color = Color.Lerp(From, To, blend);
}
