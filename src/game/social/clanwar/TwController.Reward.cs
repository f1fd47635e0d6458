/*
 * Works out how many days of earlier weeks the player's clan won among those he fought on.
 * GetRewardForPreviousWeeks makes sure the server's time is known, AskAboutPastWeeks requests the
 * records of those days, and Settle strikes the weeks off and raises OnReceiveReward.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>The days that the player's clan has won with the player's help, and what they are worth in coins.</summary>
public sealed record TWRewardDto([property: JsonProperty("won")] int Won, [property: JsonProperty("reward")] int Reward)
{
    public override string ToString() => $"WonDays: {Won}, Reward: {Reward}";
}

// Reckoning up past weeks. It only tells the sum; nothing is paid.
public sealed partial class TwController
{
    public static event Action<TWRewardDto>? OnReceiveReward;

    public void GetRewardForPreviousWeeks()
    {
        if (_isInited)
            AskAboutPastWeeks();
        else
            UpdateServerData(AskAboutPastWeeks);
    }

    private static void AskAboutPastWeeks()
    {
        int current = TimeUtils.GetWeekOfTheYear(SessionDateTime);
        // In week 12, weeks 10 and 11 are taken and 12 is left. The result is a dictionary of its
        // own, so Settle can remove weeks from the player's data while going through its keys.
        var past = RpgData.TwDataDto.PlayedDaysDictionary.Where(week => week.Key < current).ToDictionary();
        if (past.Count == 0)
        {
            Log.Info("There are no rewards for previous events");
            return;
        }

        BackendActions.GetDataConcreteDatesTW(
            new TWDataConcreteDatesReqDto { PlayedDaysDictionary = past },
            answer => Settle(past.Keys, answer.DaysDataList),
            static () => Log.Err("Can't get reward from server."));
    }

    private static void Settle(IEnumerable<int> weeks, List<TWDayDto> records)
    {
        TwDataDto played = RpgData.TwDataDto;
        foreach (int week in weeks)
            played.PlayedDaysDictionary.Remove(week);
        RpgData.TwDataDto = played;

        // Tied and unopposed days drop out in WinnersOf. Three days won at 50 coins each would
        // give 150.
        int won = WinnersOf(records).Count(record => record.ClanId == RpgData.ClanId);
        OnReceiveReward?.Invoke(new TWRewardDto(won, won * AppModel.GameState.GameConfig.TwDayReward));
        SocialServicesController.I?.UpdateMyInfoNoFriendsNotify();
    }
}
