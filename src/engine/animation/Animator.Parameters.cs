namespace Savannah.Engine;

// Parameters, by name or by the hash of the name. One that was never set reads as zero.
public sealed partial class Animator
{
    private readonly AnimatorParameters _parameters = new();

    /// <summary>
    /// The number that stands for a name (FNV-1a). It is the same on every machine, so it can be sent.
    /// </summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>
    /// Sets a trigger, which lasts until a transition consumes it. One that the graph lacks is ignored.
    /// </summary>
    public void SetTrigger(int trigger)
    {
        ResetTrigger(trigger);
        if (Graph?.Triggers.Contains(trigger) == true)
            _parameters.Triggers.Add(trigger);
    }

    public void SetTrigger(string trigger) => SetTrigger(Hash(trigger));

    public void ResetTrigger(int trigger) => _parameters.Triggers.Remove(trigger);

    public void ResetTrigger(string trigger) => ResetTrigger(Hash(trigger));

    public void SetFloat(int parameter, float value) => _parameters.Set(parameter, value);

    public void SetFloat(string parameter, float value) => SetFloat(Hash(parameter), value);

    public void SetInteger(int parameter, int value) => SetFloat(parameter, value);

    public void SetInteger(string parameter, int value) => SetFloat(parameter, value);

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetBool(string parameter, bool value) => SetBool(Hash(parameter), value);

    public float GetFloat(int parameter) => _parameters.Get(parameter);

    public int GetInteger(int parameter) => (int)GetFloat(parameter);

    public bool GetBool(int parameter) => GetFloat(parameter) != 0;
}
