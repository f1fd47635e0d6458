namespace Savannah.Game.Ui;

/// <summary>One thing that a cut-scene's speaker says.</summary>
/// <param name="PhraseKey">Its identity, and the term of its text.</param>
/// <param name="AudioLength">The seconds over which the text is typed.</param>
public sealed record PhraseData(string PhraseKey, float AudioLength = 1)
{
    public SoundClip? AudioEn { get; init; }

    public SoundClip? AudioRu { get; init; }
}

/// <summary>All the phrases that a scene's dialogs may name.</summary>
public sealed record CutsceneData(PhraseData[] Data);

/// <summary>A named run of phrases, in speaking order.</summary>
public sealed record CutSceneDialog(string DialogName, params string[] PhraseKeys);
