namespace Savannah.Game.Ui;

/// <summary>Every phrase dialog of the game, and those who speak in them.</summary>
public sealed record DialogData(List<DialogEntity> Entities, List<Dialog> Dialogs)
{
    public const string Path = "Data/DialogData";
}

/// <summary>A speaker.</summary>
/// <param name="Icon">The name of a sprite.</param>
public sealed record DialogEntity(string Icon, string Name);

/// <summary>A short conversation.</summary>
public sealed record Dialog(string DialogId, List<DialogPhrase> Phrases);

/// <summary>One turn of a conversation.</summary>
/// <param name="Text">Shown as it stands.</param>
public sealed record DialogPhrase(DialogEntity? Entity, string Text);

/// <summary>The id of a dialog, as a setting.</summary>
public readonly record struct DialogName(string? Name)
{
    public bool Empty() => string.IsNullOrEmpty(Name);
}

/// <summary>Where a dialog is shown.</summary>
public interface IDialogView
{
    void SetPhrase(DialogPhrase phrase);
}
