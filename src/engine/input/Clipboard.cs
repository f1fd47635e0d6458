namespace Savannah.Engine;

/// <summary>
/// Text that is cut, copied and pasted. This one is the game's own; a desktop host shares the system's.
/// </summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
