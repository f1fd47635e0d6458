namespace Savannah.Game.Ui;

/// <summary>One step of an overlay: a control, what marks it, and a hint.</summary>
/// <param name="Name">The key by which blocks name it.</param>
public sealed record TutorialElement(string Name)
{
    /// <summary>Between the request and the appearance, in seconds.</summary>
    public float Delay { get; init; } = 1.2f;

    /// <summary>Shown with the step, and left there after it.</summary>
    public SceneObject? Element { get; init; }

    /// <summary>Shown only during the step.</summary>
    public SceneObject? Overlay { get; init; }

    /// <summary>The hint's term; empty for no hint.</summary>
    public string HintDescKey { get; init; } = "";

    public bool IsTopPossition { get; init; }

    /// <summary>Whether the information window opens for the hint.</summary>
    public bool IsUseDescription { get; init; } = true;

    /// <summary>The overlay's animator shows this step by itself, on <see cref="AnimationTrigger"/>.</summary>
    public bool IsAnimationControlled { get; init; }

    public string AnimationTrigger { get; init; } = "";

    /// <summary>Turns off every overlay but that of the element at an index.</summary>
    public static void HideAllBut(TutorialElement[] elements, int index)
    {
        for (int i = 0; i < elements.Length; i++)
        {
            if (i != index)
                elements[i].SetOverlayActive(false);
        }
    }

    public void SetActive(bool state)
    {
        Element.IfExists()?.SetActive(state);
        SetOverlayActive(state);
    }

    public void SetOverlayActive(bool state) => Overlay.IfExists()?.SetActive(state);
}
