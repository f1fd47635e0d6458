using System.Diagnostics.CodeAnalysis;

namespace Savannah.Engine;

/// <summary>Something that lives in a scene and can be destroyed: an object or a component.</summary>
public abstract class SceneMember
{
    /// <summary>Destruction has been asked for, and will be complete by the end of the frame.</summary>
    internal bool IsDoomed { get; set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this after the running physics step or frame.</summary>
    public void Destroy() => World.Current.LifeCycle.Destroy(this);

    /// <summary>Destroys this after a delay, in seconds of game time. The earliest request decides.</summary>
    public void Destroy(float delay) => World.Current.LifeCycle.Destroy(this, delay);

    internal abstract void DestroyNow();
}

public static class SceneMemberExtensions
{
    /// <summary>The one test for presence: false for null, and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneMember? member) => member is { IsDestroyed: false };

    /// <summary>The member while it exists, else null; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? member) where T : SceneMember => member.Exists() ? member : null;
}
