namespace Savannah.Engine;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value. A double holds every int and every float exactly.</summary>
internal readonly record struct Preference(PreferenceKind Kind, double Number = 0, string Text = "");
