/*
 * Covers the game's small helpers one at a time, from text checks, names, logging and layers to
 * the services that act with the frames. The pure helpers are called directly, while the others
 * run in an isolated world, where work handed over does nothing until the world steps. Several
 * tests load a bare scene called Next to see what outlives a change of scene: the coroutine
 * launcher does, the event bridge doesn't. Errors are collected by the world, and TakeErrors is
 * compared with the full list expected, so an extra line fails the test too.
 */
namespace Savannah.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Stricter than the JSON standard, under which a bare 5 is valid too: the text must be one
    /// object or array, with nothing but space around it. Null is answered with false and doesn't
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(" {\"a\": 1} ", true)]
    [InlineData("[]", true)]
    [InlineData("{\"a\": }", false)]
    [InlineData("{\"a\": , \"b\": 1}", false)]
    [InlineData("{} {}", false)]
    [InlineData("5", false)]
    [InlineData(null, false)]
    public void OnlyWholeObjectsAndArraysAreValidJson(string? text, bool valid) =>
        Assert.Equal(valid, Utils.IsValidJson(text));

    /// <summary>
    /// Only what follows the last plus is cut off, so a plus inside the name survives, and a raw
    /// name without one is returned whole.
    /// </summary>
    [Theory]
    [InlineData("a+b+123", "a+b")]
    [InlineData("stranger", "stranger")]
    public void TheDisplayNameEndsAtTheLastPlus(string raw, string name) =>
        Assert.Equal(name, Utils.GetUserNameFromRaw(raw));

    [Theory]
    [InlineData("de en", "en")]
    [InlineData("en ru", "ru")]
    [InlineData("de fr", "de")]
    public void ANameIsInThePlayersLanguageElseInEnglishElseTheFirst(string locales, string shown) =>
        Isolated.Run(_ =>
        {
            GameContent.Install();
            Localization.Language = "ru";
            // Each value repeats its locale, so the text returned tells which entry was chosen.
            // With the language set to Russian, "en ru" gives the second entry, and "de en" passes
            // over the first in favour of English.
            List<LocalizationValueDto> names = [.. locales.Split(' ').Select(locale =>
                new LocalizationValueDto { Locale = locale, Value = locale })];
            Assert.Equal(shown, Utils.GetLocalizedValue(names));
            // There is no fallback for an empty list: a caller must bring at least one name.
            Assert.ThrowsAny<ArgumentException>(() => Utils.GetLocalizedValue([]));
        });

    [Fact]
    public void ALevelSelectsOneKindOfLine() => Isolated.Run(world =>
    {
        // The level is no threshold: a logger set to Warning drops errors, though they are graver.
        LogManager.GetLogger("Warns", LogLevel.Warning).Err("dropped");
        LogManager.GetLogger("Errs", LogLevel.Error).ErrF("id {0}", 7);
        // Disabling a name before its logger exists has no effect, so the first line gets through;
        // the second call finds the logger and silences it.
        LogManager.Disable("Later");
        // Err writes its text as it stands, braces included, while ErrF fills in the placeholders.
        LogManager.GetLogger("Later").Err("{braces}");
        LogManager.Disable("Later");
        LogManager.GetLogger("Later").Err("dropped");
        Log.Err("bare");
        Assert.Equal(["[Errs]: id 7", "[Later]: {braces}", "bare"], world.TakeErrors());
    });

    // A layer setting takes the layers 1 to 31 and keeps its own for anything else, the default layer included.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(31, 31)]
    [InlineData(0, 5)]
    [InlineData(32, 5)]
    [InlineData(-1, 5)]
    public void ALayerSettingTakesOnlyTheLayersOneToThirtyOne(int index, int kept)
    {
        var layer = new SingleLayer(5);
        layer.Set(index);
        Assert.Equal((kept, LayerMask.Of(kept)), (layer.LayerIndex, layer.Mask));
    }

    // A workbench quits on Escape, and on no other key.
    [Fact]
    public void AWorkbenchQuitsOnEscape() => Isolated.Run(world =>
    {
        new SceneObject("bench").Add<QuitOnEscapeOrBack>();
        foreach (Key key in (Key[])[Key.Space, Key.Escape])
        {
            world.Step();
            // Checked at the head of each pass, so the second pass judges the Space of the first.
            // Escape is judged after the loop.
            Assert.False(world.World.QuitRequested);
            world.World.Input.Post(InputEvent.KeyDown(key));
            world.World.Input.Post(InputEvent.KeyUp(key));
            world.Step(2);
        }

        Assert.True(world.World.QuitRequested);
    });

    [Fact]
    public void AnObservableListRaisesOneEventForEachChange()
    {
        var list = new ObservableList<int>();
        List<string> heard = [];
        list.OnAdded += item => heard.Add($"+{item}");
        list.OnRemoved += item => heard.Add($"-{item}");
        list.OnChangedElement += item => heard.Add($"={item}");
        // Prints the list at the moment of the event, which shows that the change has already been
        // made when listeners hear of it.
        list.OnCahnged += () => heard.Add($"[{list.ToStringList(",")}]");

        // The calls in turn: Add tells only of its item; Insert and AddRange raise the general
        // event, once even for two items; the indexer tells of the new value; RemoveAt and Remove
        // tell of the item, and Remove does so for the 9 that was never in the list; Clear raises
        // the general event again.
        list.Add(1);
        list.Insert(0, 2);
        list.AddRange([3, 4]);
        list[1] = 5;
        list.RemoveAt(0);
        list.Remove(3);
        list.Remove(9);
        Assert.Equal([5, 4], list);
        list.Clear();

        Assert.Equal(["+1", "[2,1]", "[2,1,3,4]", "=5", "-2", "-3", "-9", "[]"], heard);
    }

    // A point is found a tenth of a metre above the ground, or the water, below it; on a miss it stays where it was.
    [Theory]
    [InlineData(true, 0, 1.1f, true)]
    [InlineData(false, 0, -1.9f, true)]
    [InlineData(true, 40, 5, false)]
    public void APointIsFoundJustAboveTheSurfaceBelowIt(bool onTerrain, float x, float y, bool found) =>
        Isolated.Run(world =>
        {
            SceneObject ground = new("Ground") { Layer = Layers.Ground };
            ground.Add<TerrainCollider>(terrain => terrain.Field = HeightField.Generate(20, 2, (_, _) => 1));
            SceneObject water = new("Water") { Layer = Layers.Water };
            water.Transform.Position = new Vector3(0, -7, 0);
            // The slab is 10 high around -7, so its surface lies at -2 and the point at -1.9. The
            // ground at height 1 lies between the start and the water, so the search has to look
            // at the chosen layer alone. At x = 40 the start is beyond the terrain, which is the
            // miss.
            water.Add<BoxCollider>(slab => slab.Size = new Vector3(20, 10, 20));
            world.Step();

            var from = new Vector3(x, 5, 0);
            Assert.Equal(found, Utils.GetSpawnPoint(from, onTerrain, out Vector3 point));
            Assert.Equal(new Vector3(x, y, 0), point);
        });

    [Fact]
    public void MarkersAreFoundByTagAndASingletonIsNamedOnce() => Isolated.Run(world =>
    {
        foreach (string tag in (string[])["Lake", "Island"])
            new SceneObject(tag).Add<PositionMarker>(marker => marker.Tag = tag);
        Assert.Equal("Island", Utils.FindPositionMarker("Island")!.Name);
        // A missing marker gives null and one logged error, so callers have to check the result.
        Assert.Null(Utils.FindMarkerTransform("Cave"));
        Assert.Equal(["[Utils]: Marker [Cave] not found"], world.TakeErrors());

        var keeper = new SceneObject("Keeper");
        Utils.DontDestroyOnLoad(keeper);
        Utils.DontDestroyOnLoad(keeper);
        Assert.Equal("___SINGLETON_Keeper", keeper.Name);
    });

    [Fact]
    public void RoutinesFromAnotherThreadStartInOrderEvenAcrossALoad() => Isolated.Run(world =>
    {
        List<int> started = [];
        CoroutineLauncher launcher = CoroutineLauncher.I;
        // The wait makes sure that all ten are queued before the test goes on. Note is an
        // iterator, so creating and queueing it runs none of its body; the number is added only
        // when the launcher first advances it.
        Task.Run(() => Enumerable.Range(0, 10).Select(Note).ToList().ForEach(launcher.EnqueueToMainThread)).Wait();
        Assert.Empty(started);

        Scenes.Register(SceneRecipe.Of("Next", scene => scene.Add("Second").Add<CoroutineLauncher>()));
        Scenes.Load("Next");
        world.Step();

        Assert.Equal(Enumerable.Range(0, 10), started);
        // The new scene brings a launcher of its own. The first one has to win, because it holds
        // the queue.
        Assert.Equal([launcher], Scenes.FindAll<CoroutineLauncher>());

        IEnumerator<Wait> Note(int number)
        {
            started.Add(number);
            yield break;
        }
    });

    [Fact]
    public void HandedItemsAreSetUpOnceInOrderOnTheNextFrame() => Isolated.Run(world =>
    {
        List<int> done = [];
        InitController.I.Add(new Setup(() => done.Add(1)));
        InitController.I.Add(new Setup(() => done.Add(2)));
        Assert.Empty(done);

        // The second step would reveal an item that was set up again.
        world.Step(2);
        Assert.Equal([1, 2], done);
    });

    [Fact]
    public void TheApplicationsPauseIsPassedOnByABridgeThatGoesWithItsScene() => Isolated.Run(world =>
    {
        List<bool> heard = [];
        EngineEventBridge bridge = EngineEventBridge.I;
        bridge.OnPause += heard.Add;
        world.World.SetPaused(true);
        world.World.SetPaused(false);
        Assert.Equal([true, false], heard);

        Scenes.Register(SceneRecipe.Of("Next", _ => { }));
        Scenes.Load("Next");
        world.Step();
        Assert.False(bridge.Exists());
        Assert.True(EngineEventBridge.I.Exists());
    });

    [Fact]
    public void DownloadedTermsAreTranslatedByOneSource() => Isolated.Run(world =>
    {
        Terms.Install();
        LocalizerHelper.AddDataTerms("NewsKey", [new("en", "Old")]);
        LocalizerHelper.AddDataTerms("AppKey", [new("en", "Zebra Run")]);
        LocalizerHelper.GenerateLocalization();
        // Generating again replaces the old text of NewsKey and keeps AppKey from the first round.
        // The unknown code xx costs one error, but the English text beside it is still taken.
        LocalizerHelper.AddDataTerms("NewsKey", [new("en", "New"), new("xx", "?")]);
        LocalizerHelper.GenerateLocalization();

        Assert.Equal(("New", "Zebra Run"), (Localizer.Localize("NewsKey"), Localizer.Localize("AppKey")));
        Assert.Equal("locale: xx, value: ?", new LocalizedTerm("xx", "?").ToString());
        Assert.Equal(["Language index not found for code: xx"], world.TakeErrors());
        world.Step();
        // Inactive objects are counted as well, so a source left over from the first round can't
        // hide by being switched off.
        Assert.Single(Scenes.FindAll<TermSource>(includeInactive: true));
    });

    // A downloaded term in none of the game's languages is still a term, only without a text.
    [Fact]
    public void ADownloadedTermInNoKnownLanguageIsStillOffered() => Isolated.Run(world =>
    {
        Terms.Install();
        LocalizerHelper.AddDataTerms("FarAwayKey", [new("xx", "?")]);
        LocalizerHelper.GenerateLocalization();

        Assert.Equal(["Language index not found for code: xx"], world.TakeErrors());
        Assert.Contains("FarAwayKey", Scenes.Find<TermSource>()!.Table.Terms);
    });

    [Fact]
    public void ASpawnerPlacesItsItemsInTheWorldAndLeaves() => Isolated.Run(world =>
    {
        // The owner stands away from the origin to tell the two readings apart: the item belongs
        // at (1, 2, 3) in the world, where a position relative to the owner would give (11, 2, 3).
        SceneObject owner = Scenes.Active.Add("Spawner", new Vector3(10, 0, 0));
        var item = new SpawnItem(new Template("Rock", _ => { }), new(1, 2, 3), new(0, 90, 0), new(2));
        owner.Add<PrefabSpawner>(spawner => spawner.Items = [item]);
        world.Step();

        Transform rock = Assert.Single(owner.Transform.Children);
        Assert.Equal((item.Position, item.Scale), (rock.Position, rock.LocalScale));
        Assert.Equal(90, rock.EulerAngles.Y, 0.01f);
        // Once it has placed its items the spawner removes itself, while its object stays on as
        // the parent of the rock.
        Assert.Empty(owner.Components);
    });

    private sealed record Setup(Action Run) : IMonoInitable
    {
        public void Init() => Run();
    }
}
