using System.Globalization;

namespace Savannah.Game.Core;

/// <summary>Keeps a number in the label on its object.</summary>
public sealed class IntBinding : BaseBinding<int>
{
    protected override void UpdateInternal(int value) =>
        Require<Label>().Text = value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Keeps a text in the label on its object.</summary>
public sealed class StringBinding : BaseBinding<string>
{
    protected override void UpdateInternal(string value) => Require<Label>().Text = value;
}
