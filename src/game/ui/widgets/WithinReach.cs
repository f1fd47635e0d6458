namespace Savannah.Game.Ui;

/// <summary>
/// Greys a button while the player can't yet do what it does: his level is below the one that opens it, or his coins
/// fall short of its price, or something else bars it for now. The button still answers a click, so that it can tell
/// him why. While the level falls short, the caption names the level instead.
/// </summary>
public sealed class WithinReach : Component
{
    /// <summary>The level that opens it; null for no such gate.</summary>
    public Func<int>? Level { get; set; }

    /// <summary>In coins; null for nothing to pay.</summary>
    public Func<int>? Price { get; set; }

    /// <summary>Whatever else keeps it from acting for now, such as a rest after a streak; null for nothing.</summary>
    public Func<bool>? Barred { get; set; }

    /// <summary>Where the level is named while it falls short; null to leave the caption alone.</summary>
    public Label? Caption { get; set; }

    private Button Face => field ??= Require<Button>();

    private string? _term;
    private int _shownLevel;

    /// <summary>Whether the player's level is below the one that opens it.</summary>
    public bool IsLevelShort => Level is { } level && RpgData.CurrentPlayerLevel < level();

    /// <summary>Whether the player's coins fall short of the price.</summary>
    public bool IsCoinShort => Price is { } price && RpgData.CoinsAmount < price();

    protected override void OnLateFrame()
    {
        bool levelShort = IsLevelShort;
        Face.LooksDisabled = levelShort || IsCoinShort || Barred?.Invoke() == true;
        if (Caption is not null)
            NameTheLevel(levelShort ? Level!() : 0);
    }

    // The caption is written only when what it should say changes, so that nothing is made anew every frame.
    private void NameTheLevel(int level)
    {
        if (level == _shownLevel)
            return;

        if (_shownLevel == 0)
            _term = Caption!.Term;
        _shownLevel = level;
        if (level > 0)
            Caption!.Text = Localizer.Format("FromLevelKey", level);
        else
            Caption!.Term = _term;
    }
}
