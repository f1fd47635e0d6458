namespace Savannah.Game.Core;

/// <summary>Runs a routine, and keeps the last value that it has produced with <see cref="Wait.Producing"/>.</summary>
public sealed class CoroutineWithData
{
    public CoroutineWithData(Component owner, IEnumerator<Wait> target) => Coroutine = owner.StartRoutine(Run(target));

    public Routine Coroutine { get; }

    public object? Result { get; private set; }

    private IEnumerator<Wait> Run(IEnumerator<Wait> target)
    {
        while (target.MoveNext())
        {
            Result = target.Current.Value;
            yield return target.Current;
        }
    }
}
