/*
 * Checks that saves keep their content and their defaults when they go through JSON. Most tests
 * read a short text or write an object, read the result back and compare. The last one covers
 * access to currencies by property name, which depends on how the properties of
 * SaveGameCurrencyData are spelled.
 */
namespace Quarn.Game.Tests;

public sealed class SaveFormatTests : DataTest
{
    [Theory]
    [InlineData(typeof(SaveRootData))]
    [InlineData(typeof(SaveGameTimeActivityData))]
    public void NewAndFilledTreesReadBackEqual(Type tree)
    {
        // The new tree tests defaults and nulls, the filled one tests values that differ from
        // them.
        foreach (object written in new[] { Activator.CreateInstance(tree)!, SampleRecords.Of(tree) })
            Assert.Equivalent(written, GFuncs.JsonStringToObject(GFuncs.ObjectToJsonString(written), tree), strict: true);
    }

    // The files use every key of build 6. If this fails, players' saves would lose something.
    [Theory]
    [InlineData(typeof(SaveRootData), "root-build6.json")]
    [InlineData(typeof(SaveGameTimeActivityData), "event-build6.json")]
    public void StoredSavesKeepEveryKey(Type tree, string file)
    {
        string stored = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "saves", file));

        // The text goes through the typed tree, so a key that the types don't know is missing from
        // the result.
        var rewritten = Read<JObject>(GFuncs.ObjectToJsonString(GFuncs.JsonStringToObject(stored, tree)));

        // Values are looked up by their path in the stored file. Keys that are new in the
        // rewritten text do no harm.
        Assert.All(Read<JObject>(stored).Descendants().OfType<JValue>(), value =>
            Assert.True(JToken.DeepEquals(value, rewritten.SelectToken(value.Path)), value.Path));
    }

    [Fact]
    public void AbsentKeysTakeTheDefaultsOfANewSave()
    {
        // The unknown key is skipped, and an object that is only partly there keeps its other
        // defaults: coin stays at -1 beside a diamond of 7.
        var root = Read<SaveRootData>("""{ "gameData": { "currencyData": { "diamond": 7 }, "fromANewerBuild": 1 } }""");

        Assert.Equal(6, root.commonData.buildNo);
        Assert.Equal(54, root.gameData.tutorialData._curTutorialID);
        Assert.Equal((-1, 7), (root.gameData.currencyData.coin, root.gameData.currencyData.diamond));
        Assert.True(root.settingData.musicSwitch);
        Assert.Null(root.gameData.mapData.cellIDs);

        var eventTree = Read<SaveGameTimeActivityData>("{}");
        Assert.Equal(Defs.TimeActivityType.None, eventTree.activityType);
        Assert.Equal(1000, eventTree.tutorialData._curTutorialID);
    }

    [Fact]
    public void StoredCollectionsReplaceTheDefaultOnesAndKeepTheirOrder()
    {
        // A reader that added to the list made by the constructor would leave the default entries
        // in front of the 1.
        Assert.Equal([1], Read<SaveGameExploreData>("""{ "_rewardsHasGotFlag": [1] }""")._rewardsHasGotFlag);
        Assert.Equal([9, 2, 5], Read<SaveGameOrderData>("""{ "StockData": { "9": 1, "2": 1, "5": 1 } }""").StockData.Keys);
    }

    [Fact]
    public void AnEmptyTaskSlotStaysEmpty()
    {
        var tasks = new TimeActivityTaskData { _activatedTask = [new TaskInfo { _ID = 4 }, null, new TaskInfo { _ID = 6 }] };

        var read = Read<TimeActivityTaskData>(GFuncs.ObjectToJsonString(tasks));

        // An empty slot gives null here, so the test also shows that task 6 hasn't moved up to
        // index 1.
        Assert.Equal([4, null, 6], read._activatedTask.Select(task => task?._ID));
    }

    [Fact]
    public void ANameThatLooksLikeADateIsLeftAlone()
    {
        // Read as a date, the text could lose its zeros or its offset when written again. Both the
        // untyped and the typed reader are tried.
        const string Json = """{"homeName":"2020-10-31T12:00:00.000+02:00"}""";

        Assert.Equal(Json, GFuncs.ObjectToJsonString(Read<JObject>(Json)));
        Assert.Equal("2020-10-31T12:00:00.000+02:00", Read<SaveGameMapData>(Json).homeName);
    }

    [Fact]
    public void EveryCurrencyIsReachedByItsName()
    {
        var currencies = new SaveGameCurrencyData();
        // Stepping with ++ needs currency numbers without gaps, and TotalNum itself is left out.
        for (var type = Defs.CurrencyType.Coin; type < Defs.CurrencyType.TotalNum; type++)
        {
            string name = System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(type.ToString());
            currencies.SetPropertyValue(name, 5);
            Assert.Equal(5, currencies.GetPropertyValue<int>(name));
            // Coin, for example, leads to coinUpperLimmit. The spelling is part of the property's
            // name.
            Assert.Equal(-1, currencies.GetPropertyValue<int>(name + "UpperLimmit"));
        }

        // An unknown name and a known name of the wrong type are told apart by their exceptions.
        Assert.Throws<ArgumentException>(() => currencies.GetPropertyValue<int>("gold"));
        Assert.Throws<InvalidCastException>(() => currencies.GetPropertyValue<int>("currencySubTotalNums"));
    }
}
