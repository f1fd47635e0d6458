namespace Savannah.Game.Ui;

/// <summary>A downloaded text in one language.</summary>
public sealed record LocalizedTerm(string Locale, string Value)
{
    public override string ToString() => $"locale: {Locale}, value: {Value}";
}
