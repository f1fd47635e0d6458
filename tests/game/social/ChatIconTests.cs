namespace Savannah.Game.Tests;

/// <summary>The window in which the player buys, picks and applies his chat icon.</summary>
public sealed class ChatIconTests
{
    private static ChatIconUIController Icons => ChatIconUIController.I!;

    // The window comes up on the current icon, as owned whatever it costs, and scrolled to the half that holds it.
    [Fact]
    public void TheWindowOpensOnTheCurrentIconAsOwnedAndScrolledToItsHalf() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        Icons.Open();
        int count = Views().Length;
        Icons.Close();
        int half = count / 2;
        (int Current, float Scroll)[] cases = [(0, 0), (half, 0), (half + 1, 1), (count - 1, 1)];
        List<(int, float, string)> seen = [];
        foreach ((int current, _) in cases)
        {
            ChatIconUIController.CurrentIconId = current;
            Icons.Open();
            seen.Add((current, Icons.Scroll.Position, Shown()));
            Icons.Close();
        }

        Assert.Equal(cases.Select(row => (row.Current, row.Scroll, "apply")), seen);
        Assert.Equal(count - 1, LocalStorage.GetInt("vantrel_current_icon"));
    });

    // Each icon is framed, starred and named by the kind that the configuration gives it, and priced by it; the chosen
    // one stands out.
    [Fact]
    public void AnIconIsFramedAndPricedByTheConfigurationAndTheChosenOneStandsOut() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        ChatIconUIController.CurrentIconId = 13;
        Icons.Open();
        (int Id, string Shown, string? Frame)[] cases =
        [
            (11, $"buy {Listed(11).Price}", Listed(11).FrameType),
            (6, $"buy {Listed(6).Price}", Listed(6).FrameType),
            (0, "apply", Listed(0).FrameType),
        ];
        Assert.Equal(0, Listed(0).Price);
        List<(int, string, string?)> seen = [];
        foreach ((int id, _, _) in cases)
        {
            ChatIconView chosen = Views().Single(view => view.Data.Id == id);
            chosen.OnIconSelected();
            seen.Add((id, Shown(), Icons.GetFrameById(id)));
            Assert.Equal(($"Star_{Icons.GetFrameById(id)}", $"{Icons.GetFrameById(id)}Key"),
                (Icons.FrameStar.SpriteName, Icons.FrameLabel.Term));
            Assert.All(Views(), view => Assert.Equal(
                view == chosen ? (new Vector3(1.2f), Color.White) : (new Vector3(1), Color.Hex(0x828282)),
                (view.Transform.LocalScale, view.Picture.Color)));
        }

        Assert.Equal(cases, seen);
        Assert.Equal($"Frame_{Listed(11).FrameType}", Views().Single(view => view.Data.Id == 11).Frame.SpriteName);

        // An icon that the configuration doesn't list is free and unframed, and says so.
        Assert.Equal((0, ""), (new ChatIconData(99).Price, new ChatIconData(99).FrameType));
        Logged(world, "Price not found for id 99", "Frame type not found for id 99");
        Assert.Equal(("", ""), (Icons.GetIconById(-1), Icons.GetFrameById(-1)));
        Logged(world, "id -1 cant be < 0", "id -1 cant be < 0");
    });

    // A purchase takes exactly the price, or opens the shop of coins when they are short; the icon bought becomes the
    // player's only once he applies it.
    [Fact]
    public void BuyingTakesThePriceOrSendsToTheCoinsAndApplyingMakesTheIconCurrent() => Isolated.Run(world =>
    {
        HudLayoutTests.Arrive(world, atHome: true);
        ChatIconUIController.CurrentIconId = 0;
        Icons.Open();
        ChatIconView icon = Views().First(view => view.Data.Price > 0);
        int price = icon.Data.Price;
        icon.OnIconSelected();
        List<int> announced = [];
        ChatIconUIController.OnIconChanged += announced.Add;

        RpgData.CoinsAmount = price - 1;
        Icons.OnBuy();
        Assert.Equal((true, price - 1, false, "buy " + price),
            (OutOfMoneyGuiController.I!.IsOpened, RpgData.CoinsAmount, ChatIconUIController.IsBought(icon.Data.Id),
                Shown()));
        OutOfMoneyGuiController.I.Close();

        RpgData.CoinsAmount = price;
        Icons.OnBuy();
        Assert.Equal((0, true, "apply", 0), (RpgData.CoinsAmount, LocalStorage.GetBool("vantrel_icon_" + icon.Data.Id),
            Shown(), ChatIconUIController.CurrentIconId));

        Icons.OnSelect();
        Assert.Equal((icon.Data.Id, false), (ChatIconUIController.CurrentIconId, Icons.IsOpened));
        Assert.Equal([icon.Data.Id], announced);
        ChatIconUIController.OnIconChanged -= announced.Add;
    });

    // Friends and room-mates read the icon from the public profile, which takes it when it is applied.
    [Fact]
    public void AnAppliedIconGoesUpWithThePublicProfile() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        online.Await(() => Published().RawName == RpgData.PlayerRawName);
        Icons.Open();
        ChatIconView icon = Views().First(view => view.Data.Id != ChatIconUIController.CurrentIconId);
        icon.OnIconSelected();
        Icons.ApplyIcon();
        online.Await(() => Published().IconId == icon.Data.Id);

        PlayerMetadataDto Published() => online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([me], done, null, useCache: false))[me];
    });

    private static ItemPriceDto Listed(int id) => AppModel.GameState.ChatIcons.Single(icon => icon.Id == id);

    private static ChatIconView[] Views() => [.. Scenes.FindAll<ChatIconView>()];

    // What the foot of the window offers: to buy, with the price, or to apply.
    private static string Shown()
    {
        ChatIconUIController icons = Icons;
        bool priced = icons.Price.Transform.Parent!.SceneObject.IsActive;
        Assert.Equal(icons.BuyBtn.IsActive, priced);
        Assert.NotEqual(icons.BuyBtn.IsActive, icons.ApplyBtn.IsActive);
        return priced ? $"buy {icons.Price.Text}" : "apply";
    }

    // The errors logged since the last look, each holding its line in that order.
    private static void Logged(TestWorld world, params string[] lines)
    {
        List<string> errors = world.TakeErrors();
        Assert.Equal(lines.Length, errors.Count);
        Assert.All(lines.Zip(errors), pair => Assert.Contains(pair.First, pair.Second));
    }
}
