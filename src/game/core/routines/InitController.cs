namespace Savannah.Game.Core;

/// <summary>Something that sets itself up when it is told to.</summary>
public interface IMonoInitable
{
    void Init();
}

/// <summary>Sets up, in the next frame and in order, the items that are handed to it.</summary>
public sealed class InitController : MonoSingleton<InitController>
{
    private readonly Queue<IMonoInitable> _queue = new();

    public void Add(IMonoInitable item) => _queue.Enqueue(item);

    protected override void OnFrame()
    {
        while (_queue.TryDequeue(out IMonoInitable? item))
            item.Init();
    }
}
