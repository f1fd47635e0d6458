namespace Savannah.Game.Ui;

/// <summary>Carries out the operations of the <see cref="RootController"/> on one set of links.</summary>
public class IRootController(GuiLinkSaver links)
{
    /// <summary>Given as the number of a hint that has none.</summary>
    public const int NoNumber = -1;

    public virtual void SetPlayerName(string name) => RpgData.PlayerName = name;

    public virtual void AttackActive(bool active)
    {
        foreach (Panel panel in links.HideDuringAttack)
            panel.Enabled = !active;
    }

    public virtual void SetFadeInOut(bool on) => links.FadeInOut.SetActive(on);

    public virtual void ShowActionButtonActionHint(string term, int number)
    {
        Label hint = links.ActionButtonActionHint;
        hint.SceneObject.SetActive(false);
        hint.SceneObject.SetActive(true);
        hint.Require<Tween>().Restart();
        hint.Text = number == NoNumber ? Localizer.Localize(term) : string.Format(Localizer.Localize(term), number);
    }

    public virtual void SetUiActive(bool active)
    {
        foreach (SceneObject element in links.NotInPreview)
            element.IfExists()?.SetActive(active);
        JoystickGuiArea.I?.SetJoystickEnabled(active);
    }
}

/// <summary>The operations for a game scene, which are the common ones.</summary>
public sealed class GameRootController(GuiLinkSaver links) : IRootController(links);
