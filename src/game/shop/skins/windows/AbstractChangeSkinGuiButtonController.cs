/*
 * Shows one skin as a button and passes a press on to the model and to the row. The row creates
 * the button, calls SetUp with its key and frame, and hands it a state through SetupCurrentState
 * at each refresh. A press runs OnChangeBtnAction, which changes the skin first and then has the
 * row go through its buttons with SetGlowState, so that one lights up and the others go dim. The
 * concrete classes differ in the row and the window they reach.
 */
namespace Savannah.Game.Shop;

/// <summary>The button of one skin: its picture in a frame that tells how rare it is.</summary>
public abstract class AbstractChangeSkinGuiButtonController : Component
{
    private const float HighlightedScale = 0.85f;
    private const float NormalScale = 0.75f;
    private const float InActiveColor = 0.745f;

    private static readonly Vector3 NewLabelPosition = new(2.9f, 52, 0);

    private SceneObject? _newSkinLabel;

    public Sprite BtnImage { get; set; } = null!;

    public Sprite SelectedGlow { get; set; } = null!;

    public Sprite Frame { get; set; } = null!;

    /// <summary>The skin's key.</summary>
    public string Index { get; set; } = "";

    public SkinState CurrentState { get; private set; }

    /// <summary>
    /// Null while no row of its kind exists. SetUp can't do without it, since the picture's name
    /// depends on the row's type.
    /// </summary>
    protected abstract AbstractChangeColorGuiController? List { get; }

    public abstract void OnChangeBtnAction();

    public void SetUp(string key, string frameType)
    {
        SceneObject.Name = Index = key;
        BtnImage.SpriteName = SkinInfo.SpriteName(List!.Type, key);
        Frame.SpriteName = $"Frame_{frameType}";
        // No key equals null, so the button starts out small and grey.
        SetGlowState(null);
    }

    /// <summary>Lights up if the key is its own, and tells whether it is.</summary>
    public bool SetGlowState(string? key)
    {
        bool active = Index == key;
        SelectedGlow.SceneObject.SetActive(active);
        BtnImage.Transform.LocalScale = new Vector3(active ? HighlightedScale : NormalScale);
        BtnImage.Color = active ? Color.White : new Color(InActiveColor, InActiveColor, InActiveColor, 1);
        return active;
    }

    public void SetupCurrentState(SkinState state)
    {
        CurrentState = state;
        if (state != SkinState.New)
            return;

        // Hangs on this button and not on the row, so that it scrolls along with the picture.
        _newSkinLabel = List?.NewSkinLabel.Instantiate(Transform);
        _newSkinLabel?.Transform.LocalPosition = NewLabelPosition;
    }

    protected override void OnDisable()
    {
        // The label lasts for one showing, as the row has put its new skins away by now.
        _newSkinLabel.IfExists()?.Destroy();
        _newSkinLabel = null;
    }
}

/// <summary>A skin's button in the cub's window.</summary>
public sealed class CubChangeSkinGuiButtonController : AbstractChangeSkinGuiButtonController
{
    protected override AbstractChangeColorGuiController? List => CubChangeColorGuiController.I;

    public override void OnChangeBtnAction()
    {
        CubSkinChangerGuiController.Instance?.ChangeSkin(Index);
        List?.Press(Index);
    }
}

/// <summary>A skin's button in the character window.</summary>
public sealed class PlayerChangeSkinGuiButtonController : AbstractChangeSkinGuiButtonController
{
    protected override AbstractChangeColorGuiController? List => PlayerChangeColorGuiController.I;

    public override void OnChangeBtnAction()
    {
        CharacterWindowGuiController.Instance?.ChangeSkin(Index);
        List?.Press(Index);
    }
}
