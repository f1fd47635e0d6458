namespace Savannah.Game.Multiplayer;

/// <summary>Lets the player choose between his grown animal and its cubs.</summary>
public sealed class OnlinePlayerWindow : AbstractGuiController
{
    public static OnlinePlayerWindow? I { get => field.IfExists(); private set; }

    public Template BtnPrefab { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    /// <param name="callback">What to do after the choice.</param>
    public void Init(Action? callback)
    {
        foreach (Transform button in Grid.Transform.Children.ToArray())
            button.SceneObject.Destroy();

        foreach (OnlinePlayerDTO character in MultiplayerPlayerSelector.Characters())
        {
            character.OnPlayerSelected = () =>
            {
                RpgData.MultiplayerCharacter = character;
                Close();
                callback?.Invoke();
            };
            BtnPrefab.Instantiate(Grid.Transform).Require<OnlinePlayerBtn>().Init(character);
        }

        ScrollView.Position = 0;
    }

    protected override void OnWake() => I = this.KeepFirst(I);
}

/// <summary>One character to choose.</summary>
public sealed class OnlinePlayerBtn : Component
{
    /// <summary>The name of the sprite for each kind of character.</summary>
    public Dictionary<PlayerType, string> Portraits { get; set; } = [];

    public Sprite Sprite { get; set; } = null!;

    public Label Label { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public void Init(OnlinePlayerDTO record)
    {
        Sprite.SpriteName = Portraits[record.Type];
        Label.Text = record.Name;
        Button.Clicked.Set(() => record.OnPlayerSelected?.Invoke());
    }
}
