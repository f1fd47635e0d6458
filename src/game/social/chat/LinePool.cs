namespace Savannah.Game.Social;

/// <summary>A fixed number of rows in a list. Each new line takes the oldest row, and moves it to the end.</summary>
internal sealed class LinePool
{
    private readonly Queue<SceneObject> _oldestFirst = [];

    public LinePool(Template row, Widget list, int size)
    {
        for (int i = 0; i < size; i++)
            _oldestFirst.Enqueue(row.Instantiate(list.Transform, static line => line.SetActive(false)));
    }

    public SceneObject Next()
    {
        SceneObject line = _oldestFirst.Dequeue();
        _oldestFirst.Enqueue(line);
        line.Transform.SiblingIndex = _oldestFirst.Count - 1;
        line.SetActive(true);
        return line;
    }
}
