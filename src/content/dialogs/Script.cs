namespace Savannah.Content;

/// <summary>
/// A scene's cut-scene dialogs. The phrases of "Hunt" are the terms "Dialog/Hunt1Key", "Dialog/Hunt2Key" and so on.
/// </summary>
internal sealed class Script
{
    private const float LettersPerSecond = 55;

    public Script(params string[] names)
    {
        Dialogs = [.. names.Select(name => new CutSceneDialog(name, [.. PhraseKeysOf(name)]))];
        Data = new CutsceneData([.. Dialogs.SelectMany(dialog => dialog.PhraseKeys)
            .Select(key => new PhraseData(key, Localization.Translate(key).Length / LettersPerSecond))]);
    }

    public CutSceneDialog[] Dialogs { get; }

    public CutsceneData Data { get; }

    /// <summary>The first is listed even when it is missing, so that the content check hears of it.</summary>
    public static IEnumerable<string> PhraseKeysOf(string dialog) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => $"Dialog/{dialog}{number}Key").TakeWhile((key, index) => index == 0 || Localization.Has(key));
}
