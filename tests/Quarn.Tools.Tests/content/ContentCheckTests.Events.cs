namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    [Fact]
    public void EachEventRowThatTheGameCouldNotRunIsNamed()
    {
        CopyShipped();
        Write("JsonDatas/TableTimeActivity.json", """
            [
              { "ID": 0, "Type": 0, "DiamondGiftID": 0, "NeedRewardGrade": [10, 20], "CellReward": [[5, 0, 10], [20, 0, 5]],
                "SpeedDiamondCount": [5, 10], "TaskSpecialReward": [[5, 0, 100]] },
              { "ID": 1, "Type": 2, "DiamondGiftID": 0, "NeedRewardGrade": [10], "CellReward": [[5, 0, 10]],
                "SpeedDiamondCount": [5], "TaskSpecialReward": [[0, 136000002, 1]] }
            ]
            """);
        Write("JsonDatas/TableShopTimeActivity.json", """
            [{ "ID": 3, "TimeActivityType": 0, "BuyReward": [0, 136000000, 1], "ItemLimitCount": 0, "ItemCurrencyID": 0,
               "ItemCurrencyNum": 100, "ItemCurrencyIncreaseIntervalNum": 50, "ItemCurrencyIncreaseUpperLimitNum": 200 }]
            """);
        Write("JsonDatas/TableIAPGiftTimeActivity.json", """
            [{ "ID": 4, "TimeActivityType": 0, "SkinIndex": 5, "GroupIndex": 99, "RewardGoods": [[2, 0, 60]] }]
            """);
        Write("JsonDatas/TableTaskTimeActivity.json", """
            [
              { "ID": 9, "TimeActivityType": 0, "TaskType": 0, "CompleteCount": 2, "SpeedupConsumeInfo": [9, 20],
                "RewardInfo": [[5, 0, 10]] },
              { "ID": 8, "TimeActivityType": 0, "TaskType": 0, "CompleteCount": 2, "SpeedupConsumeInfo": [1, 20],
                "RewardInfo": [[5, 0, 10]] }
            ]
            """);

        List<string> findings = ContentCheck.Check(_copy, null);

        string[] expected =
        [
            "JsonDatas/TableTimeActivity.json: row 0, field CellReward:",
            "JsonDatas/TableTimeActivity.json: row 0, field TaskSpecialReward:",
            "JsonDatas/TableTimeActivity.json: row 1, field Type:",
            "JsonDatas/TableTimeActivity.json: row 1, field DiamondGiftID:",
            "JsonDatas/TableShopTimeActivity.json: row 3, field ItemLimitCount:",
            "JsonDatas/TableIAPGiftTimeActivity.json: row 4, field SkinIndex:",
            "JsonDatas/TableIAPGiftTimeActivity.json: row 4, field GroupIndex:",
            "JsonDatas/TableTaskTimeActivity.json: row 9, field SpeedupConsumeInfo:",
            "JsonDatas/TableTaskTimeActivity.json: row 8, field ID:",
        ];
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.Replace('\\', '/').StartsWith(start)));
        Assert.DoesNotContain(findings, static finding => finding.Contains("row 0, field SpeedDiamondCount"));
    }
}
