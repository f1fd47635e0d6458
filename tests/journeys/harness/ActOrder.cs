using System.Reflection;

namespace Savannah.Journeys;

/// <summary>Everything that a new process must be told in order to play one act.</summary>
public sealed record ActOrder(int Act, Installation Game, Noticeboard Notes, Viewing Viewing, bool IsRealTime)
{
    /// <summary>The number by which this same program finds a method again.</summary>
    public static int TokenOf(Delegate act) =>
        act.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is [_, ..]
            ? throw new ArgumentException("An act runs in another process, so it can't capture anything.", nameof(act))
            : act.Method.MetadataToken;

    public MethodBase FindAct() => typeof(ActOrder).Module.ResolveMethod(Act)!;
}
