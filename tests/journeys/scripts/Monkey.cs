namespace Savannah.Journeys;

/// <summary>A player who clicks and presses whatever the dice say.</summary>
internal sealed class Monkey(Player player, int seed)
{
    private const int RememberedMoves = 40;

    /// <summary>How long it may take to get from any window back to a moving animal, in seconds.</summary>
    private const float LongestWayOut = 240;

    /// <summary>The share of chosen exits that it takes. Taking all, it would hardly stay anywhere.</summary>
    private const float Wanderlust = 0.1f;

    private static readonly string[] Exits = ["HomeButton", "MainMenuButton", "SavannahButton", "OnlineButton"];
    private static readonly Key[] Steering = [Key.W, Key.W, Key.A, Key.S, Key.D, Key.Shift];
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    private static readonly string[] Words =
        ["Zuri", " ", "[FF0000]{0}[-]", "a+b;c-d", "Лев 🦁", new('W', 300), "\"'\\"];

    private readonly Random _dice = new(seed);
    private readonly Queue<string> _moves = new();

    /// <summary>Romps for some seconds, and then proves that play can go on from wherever that has led.</summary>
    public void Romp(float seconds)
    {
        player.DeclinesDoubledRewards = false;
        try
        {
            for (float end = Time.RealNow + seconds; Time.RealNow < end;)
                Move();
            FindTheWayOut();
        }
        catch (JourneyFailure failure)
        {
            throw new JourneyFailure(
                $"{failure.Message}\nIn {Scenes.Active.Name}, after:\n  {string.Join("\n  ", _moves)}");
        }
    }

    private void Move()
    {
        switch (_dice.Next(100))
        {
            case < 40: ClickSomething(); break;
            case < 45: player.ClickAt(AnyPixel()); break;
            case < 49: player.Drag(AnyPixel(), AnyPixel()); break;
            case < 51: player.TurnWheel(_dice.Next(-5, 6)); break;
            case < 55: player.Type(Pick(Words)); break;
            case < 65: Press(Pick(Keys)); break;
            case < 69: Press(Key.Escape); break;
            case < 79: Press(Key.Space); break;
            case < 99: player.SetHeld(Pick(Steering), _dice.Next(2) == 0); break;
            default: player.Wait(_dice.Next(1, 8)); break;
        }

        // Often at once, so as to catch windows half open.
        player.WaitFrames(_dice.Next(2) * _dice.Next(30));
    }

    private void FindTheWayOut()
    {
        Array.ForEach(Steering, key => player.SetHeld(key, false));
        for (float end = Time.RealNow + LongestWayOut; !CanWalk();)
        {
            player.Expect(Time.RealNow < end, "a way back into play");
            if (Input.IsTyping)
                player.Type(Words[0]);
            if (_dice.Next(3) == 0)
                Press(Key.Escape);
            else
                ClickSomething();
            player.Wait(0.3f);
        }
    }

    private bool CanWalk()
    {
        // Fast frames would outrun the server that a window is waiting for.
        Thread.Sleep(5);
        if (Canvas.IsModalOpen || RpgPlayerController.Instance is not { } hero)
            return false;

        Vector3 start = hero.Transform.Position;
        player.Hold(Pick([Key.W, Key.S]), 1);
        return hero.Exists() && (hero.Transform.Position - start).Flat.Length() > 0.3f;
    }

    private void ClickSomething()
    {
        Widget[] targets = [.. Scenes.FindAll<Widget>().Where(TakesClicks).Where(Player.IsUncovered)];
        if (targets is [])
            return;

        Widget target = Pick(targets);
        if (Exits.Contains(target.SceneObject.Name) && _dice.NextSingle() > Wanderlust)
            return;

        Remember($"click {target.SceneObject}");
        player.ClickAt(target.ScreenRect.Center);
    }

    private static bool TakesClicks(Widget widget) =>
        widget.SceneObject.Components.Any(part => part is PointerTarget or TextInput or Slider or Joystick);

    private void Press(Key key)
    {
        Remember($"press {key}");
        player.SetHeld(key, false);
        player.Press(key);
    }

    private void Remember(string move)
    {
        _moves.Enqueue($"{Time.RealNow:0.00} s: {move}");
        if (_moves.Count > RememberedMoves)
            _moves.Dequeue();
    }

    private Vector2 AnyPixel() => Application.ScreenSize * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    private T Pick<T>(T[] choices) => choices[_dice.Next(choices.Length)];
}
