/*
 * Drives the developer scenes for the back end, the models and the trigger signs by clicking their
 * buttons and reading the text they print. Script hands one installation to five plays and changes
 * the scene, and at the end the server, through copies of its record. The last play depends on the
 * one before it: WalkIntoSigns fetches the forest, and PlayFromTheCache enters it with no server
 * to ask. Ask is the common step, a click followed by a wait for the expected text.
 */
using Savannah.Game.DevTools;

namespace Savannah.Journeys;

/// <summary>The developers' experiments, each in its workbench.</summary>
public sealed class WorkbenchJourney : Journey
{
    /// <summary>
    /// Port 1 of the player's own machine, where no game server is expected to answer, so the play
    /// that uses it has to live on what is cached.
    /// </summary>
    private const string NoServer = "http://127.0.0.1:1";

    protected override void Script()
    {
        Installation game = Install(static () =>
        {
            Saves.PastTutorial();
            // The clan has to be in the save before the bench starts, because CallTheServer later
            // reads the won days counted for the player's own clan.
            RpgData.ClanId = SelectClanWindowGuiController.PawClan;
        });

        // A Monday of week 17, which is among the days that the bench asks about.
        game.Time = new DateTimeOffset(2035, 4, 23, 12, 0, 0, TimeSpan.Zero);
        Play(game with { Scene = BackendWorkbench.SceneName }, CallTheServer);
        Play(game with { Scene = BackendWorkbench.SceneName }, TimeThings);
        Play(game with { Scene = ModelWorkbench.SceneName }, LeafThroughModels);
        Play(game with { Scene = TriggerWorkbench.SceneName }, WalkIntoSigns);
        Play(game with { Scene = TriggerWorkbench.SceneName, Server = NoServer }, PlayFromTheCache);
    }

    private static void CallTheServer(Player player)
    {
        // The first heartbeat goes out before the login and is meant to fail, so its error is
        // allowed before the click that causes it. The same button must answer "ok" once the
        // connection stands.
        player.AllowError("HeartBeatRpc error");
        Ask(player, "HeartbeatButton", "HeartBeatRpc error");
        player.Click("LogInButton");
        player.WaitUntil(() => ConnectionManager.I.IsConnected);

        Ask(player, "HeartbeatButton", "HeartBeatRpc ok");
        // The clock starts on 23 April, so the answer begins with "04/2"; the rest of the text is
        // left open.
        Ask(player, "EventTimeButton", "Get daily dto from server start: 04/2");

        // The server counts a player's damage only for as long as he has played in its rooms that day.
        Ask(player, "AutoConnectButton", "Room joined!");
        // With no other player about, the random join finds nothing and the bench opens a room
        // itself, which makes the player its master.
        player.Expect(player.SeesText("No random room available. Creating one") && Room.IsMaster);
        // Gives the player ten minutes in the room by the server's clock, and must come after the
        // join and before the score is sent, or there would be no time played to count damage for.
        player.MoveServerClock(TimeSpan.FromMinutes(10));
        Ask(player, "SendScoreButton", "SendTWScore");
        player.Click("WeekWinnersButton");

        // The score follows the server's time unannounced, and one more round trip puts us behind it.
        Ask(player, "ServerTimeButton", "Current year 2035, week 17, day 1");
        Ask(player, "WonDaysButton", "Get from server 1200");
        player.Expect(player.SeesText("My clanid 0, count: 1"), "the day to be won");
        player.Screenshot("workbench-01-back-end");
    }

    private static void TimeThings(Player player)
    {
        Ask(player, "TimerButton", "Stared");
        player.WaitUntil(() => player.Read("SecondsLeft") == "27");
        player.Click("TimerButton");
        // Going from 27 back up to 29 shows that the second click restarted the countdown, since
        // one that merely ran on could not rise. The 31 seconds allowed below leave a little over
        // for the 29 that remain.
        player.WaitUntil(() => player.Read("SecondsLeft") == "29");
        player.WaitToRead("Ended", seconds: 31);

        string? timing = null;
        // Listens before the click so that no line is missed, and keeps the first one that
        // matches: timing stays null through other lines, and later matches don't replace it.
        EngineLog.Written += (_, line) => timing ??= line.Contains("Delta milis") ? line : null;
        player.Click("TimedLoadButton");
        player.ArriveIn(CoreConfig.HomeScene);
        player.Expect(timing is not null, "the load to be timed");
    }

    private static void LeafThroughModels(Player player)
    {
        player.WaitToSee("NextModelButton");
        ShowAnimation preview = Scenes.Find<ShowAnimation>()!;
        player.Screenshot("workbench-02-models");
        foreach (SceneObject model in preview.AinObjs)
        {
            // Single throws when no model or more than one is active, so this also checks that the
            // button at the loop's end hid the old model as it showed the next in order.
            player.ExpectEqual(model, preview.AinObjs.Single(each => each.IsActive));
            Animator animator = model.Require<Animator>();
            player.Click("PreviousClipButton");
            // Each model is expected to begin with its first clip, so one step back lands on the
            // last, and the step forward further down returns to the first.
            player.Expect(animator.CurrentState.IsName(preview.Clips[^1]), "the clips to wrap to the last");
            // Lets the clip advance, or there would be no progress for the repeat button to set
            // back.
            player.Wait(0.5f);
            float played = animator.CurrentState.NormalizedTime;
            player.Click("RepeatClipButton");
            player.Expect(animator.CurrentState.NormalizedTime < played, "the clip to start again");
            player.Click("NextClipButton");
            player.ExpectEqual(preview.Clips[0], preview.CurrentClipName);
            player.Click("NextModelButton");
        }

        // The loop clicked once more after the last model, so the first must be on show again.
        player.Expect(preview.AinObjs[0].IsActive);

        DebugLock padlock = Scenes.Find<DebugLock>()!;
        player.Click("UnlockButton");
        player.WaitUntil(() => padlock.LockLightAnimator.CurrentState.IsName("Unlock"));
        player.Screenshot("workbench-03-unlock");
        player.Click("UnlockedButton");
        player.WaitUntil(() => padlock.Animator.CurrentState.IsName("Unlocked"));
        // Looks at the number handed to the lock's own animator, besides the state that the
        // padlock's animator has reached.
        player.ExpectEqual(1, padlock.LockAnimator.GetInteger(Animator.Hash(DebugLock.StateParameter)));
        player.Click("IdleButton");
        player.WaitUntil(() => padlock.Animator.CurrentState.IsName("Idle"));
    }

    private static void WalkIntoSigns(Player player)
    {
        player.ArriveIn(TriggerWorkbench.SceneName);
        player.WaitToRead("Avg: 3/3");
        player.WalkTo("Flower");
        player.WaitToRead("===> Flower collected");
        player.WalkTo("Town");
        Ask(player, "TownButton", "Taking user to town....");
        player.Screenshot("workbench-04-town");

        WalkToTheGate(player, "Bundle not cached");
        player.Expect(!player.Sees("TownButton") && !player.Sees("EnterButton"));
        player.Screenshot("workbench-05-download");

        string address = NetworkUtils.GetRelativeBundleUrl(Bundles.Forest);
        player.AllowError("is not a location");
        // The same address first yields three bytes that are no bundle and then a real pack, so
        // the second fetch also proves that a failed one can be repeated.
        player.Served.AddContent(address, Server.WebDocuments.Binary, static () => [1, 2, 3]);
        Ask(player, "FetchButton", "is not a location");
        player.Served.AddContent(address, Server.WebDocuments.Binary, static () => Bundles.Pack(Bundles.Forest));
        player.Click("FetchButton");
        player.WaitToSee("EnterButton");
    }

    private static void PlayFromTheCache(Player player)
    {
        // Errors that mention the dead address are expected here, and are allowed before the first
        // scene is reached.
        player.AllowError(NoServer);
        player.ArriveIn(TriggerWorkbench.SceneName);
        WalkToTheGate(player, "Bundle cached");
        player.Expect(!player.Sees("FetchButton"));
        player.Click("EnterButton");
        player.ArriveIn(Bundles.Forest);
    }

    /// <summary>
    /// Walks toward the pool bank until the sign's text shows, so the line passed in also states
    /// which cache state the caller expects.
    /// </summary>
    private static void WalkToTheGate(Player player, string line) =>
        player.WalkToward(() => player.PlaceOf("PoolBank"), () => player.SeesText(line));

    private static void Ask(Player player, string button, string answer)
    {
        player.Click(button);
        player.WaitToRead(answer);
    }
}
