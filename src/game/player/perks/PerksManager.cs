/*
 * Perks add themselves to the list from their OnStart, and OnFrame polls it; each perk then works
 * out from its own stored time whether a grant is due.
 */
namespace Savannah.Game.Player;

/// <summary>Lets the perks of its scene pay out, every few seconds.</summary>
public sealed class PerksManager : Component
{
    private const float TimerUpdateRateSecs = 10;

    private readonly List<PerkController> _perksController = [];
    private float _timePassed;

    public static PerksManager? Instance { get => field.IfExists(); private set; }

    public void AddPerk(PerkController? perkController)
    {
        if (perkController is not null)
            _perksController.Add(perkController);
    }

    protected override void OnWake()
    {
        if (Instance is null)
        {
            Instance = this;
            return;
        }

        EngineLog.Info($"[{SceneObject.Name}] : copy was deleted");
        Destroy();
    }

    protected override void OnFrame()
    {
        _timePassed += Time.Delta;
        if (_timePassed <= TimerUpdateRateSecs)
            return;

        // The remainder carries over: 10.4 seconds leaves 0.4. A frame of 25 seconds makes one
        // pass, which suffices because UpdateTimers grants all the periods owed.
        _timePassed %= TimerUpdateRateSecs;
        foreach (PerkController perk in _perksController)
            perk.IfExists()?.UpdateTimers();
    }
}
