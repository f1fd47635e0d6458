namespace Savannah.Engine;

/// <summary>
/// One step of typing: either a key, with the modifiers that were held, or the characters it produced.
/// </summary>
internal readonly record struct Keystroke(Key Key, string Characters, bool Shift, bool Control);
