/*
 * Checks the game's tables against the record types that read them: the lists in GameTables are
 * complete, the shipped files can be read and no field is lost. It also covers constants, which
 * SysConfig finds by name and converts to the type asked for, and the numbers behind enumerations.
 */
namespace Quarn.Game.Tests;

public sealed class TableTests : DataTest
{
    [Fact]
    public void EveryRecordTypeIsListedAndEveryArrayTableIsShipped()
    {
        // A base that twin records share is no record of its own.
        var declared = typeof(GameTables).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CTableData)) && !type.IsAbstract);

        // What is left over is in neither list, so a new record type has to be added to one of
        // them.
        Assert.Empty(declared.Except(GameTables.ArrayTables).Except(GameTables.MapTables));
        Assert.All(GameTables.ArrayTables, table =>
            Assert.NotNull(GFuncs.JsonStringToObject(ShippedJson(table), table.MakeArrayType())));
    }

    [Fact]
    public void EveryFieldOfEveryTableReadsBack()
    {
        // The constants are a single record and not an array table, so they are added by hand.
        Assert.All(GameTables.ArrayTables.Append(typeof(TableConstantData)), table =>
        {
            object row = SampleRecords.Of(table);
            Assert.Equivalent(row, GFuncs.JsonStringToObject(GFuncs.ObjectToJsonString(row), table), strict: true);
        });
    }

    [Fact]
    public void TheShippedConstantsAreAllThereAndLoseNothingToTheirTypes()
    {
        string json = ShippedJson(typeof(TableConstantData));
        var shipped = Read<JObject>(json);
        // GetSysConfigInfos reports the constants in force, so the shipped ones must be put in
        // first.
        UseRecord(Read<TableConstantData>(json));

        JObject inForce = NetManager.Instance.GetSysConfigInfos();

        // This number has to change along with the shipped file. The next check compares text, so
        // the order of the keys counts too.
        Assert.Equal(97, shipped.Count);
        Assert.Equal(shipped.ToString(), inForce.ToString());
    }

    [Fact]
    public void AConstantIsConvertedForItsReaderAndAnAbsentOneIsNamed()
    {
        // This is the one constant set here, so the other two names below stand for absent ones.
        // TryGet answers false for such a name, while Get throws and names it.
        UseRecord(new TableConstantData { EXPLORE_POWER_RECOVER_TIME = new() { Value = [180, 1] } });

        Assert.Equal([180f, 1f], SysConfig.Get<float[]>("EXPLORE_POWER_RECOVER_TIME"));
        Assert.False(SysConfig.TryGet<int[][]>("EXPLOER_OPEN_CURRENCY_COUNT", out _));
        Assert.Contains("CLONE_CD_TIME", Assert.Throws<KeyNotFoundException>(() => SysConfig.Get<int>("CLONE_CD_TIME")).Message);
    }

    // Saves, tables and the server hold these numbers. The last member of a list shows that none before it has moved.
    [Theory]
    [InlineData(Defs.CurrencyType.Coin, 0)]
    [InlineData(Defs.GoodsType.Coin, 5)]
    [InlineData(Defs.MailType.AFDeepLink, 20)]
    [InlineData(Defs.CustomEventType.StockOnMapModifyEvent, 10042)]
    [InlineData(Defs.TutorialType.TutorialExploreScoreLevel, 90)]
    [InlineData(Defs.ShopOpenUiType.CellBreakCD, 31)]
    [InlineData(Defs.CellCreateFrom.DailyTask, 15)]
    [InlineData(Defs.IAPDataSourcesUiType.TimeActivityIapGift, 6)]
    public void EnumerationsAreWrittenAsTheirNumbers(Enum member, int number) =>
        Assert.Equal(number.ToText(), GFuncs.ObjectToJsonString(member));
}
