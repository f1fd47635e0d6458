namespace Savannah.Game.Family;

/// <summary>Pays out a finished game with the current cub.</summary>
public sealed class JoyGuiController : Component
{
    public static JoyGuiController? Instance { get => field.IfExists(); private set; }

    public void JoyCompleted()
    {
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.PlayWithCub);
        CubSystem.PlayWithCurrentCub();
    }

    protected override void OnWake() => Instance = this;
}
