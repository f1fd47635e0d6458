namespace Savannah.Game.Player;

/// <summary>Finds the balance records of the player's skills. Each has a twin for play in a room.</summary>
public static class PlayerSkills
{
    internal const string OnlineSuffix = "Online";

    public static PlayerSkillDTO GetSkillInfo(string skill)
    {
        string name = LoadingSceneController.IsMultiplayerScene ? skill + OnlineSuffix : skill;
        return AppModel.GameState.PlayerConfig.GetSkill(name)
            ?? throw new InvalidOperationException($"The balance has no skill named {name}.");
    }
}
