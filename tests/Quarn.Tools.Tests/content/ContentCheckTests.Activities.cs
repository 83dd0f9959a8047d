/*
 * Checks the content rules for activities by feeding them tables with deliberate mistakes. The
 * test writes five tables through Write, runs ActivityRules and NumberingRules over the result
 * with CheckChangedBy, and compares the findings by how they start. Tables refer to one another,
 * so one edited row can change findings under another file's name.
 */
namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    [Fact]
    public void EachActivityRowThatTheGameCouldNotShowOrPayIsNamed()
    {
        // Type 0 comes twice and type 1 not at all, which breaks the same rule both ways. Bag 8 is
        // not in the gift bag table, and row 3 leaves out bag 2, which is reported here and again
        // at that bag's own row.
        Write("JsonDatas/TableActivity.json", """
            [
              { "ID": 0, "Type": 0, "SrotId": 0, "GiftBagId": [] },
              { "ID": 1, "Type": 0, "SrotId": 1, "GiftBagId": [] },
              { "ID": 2, "Type": 2, "SrotId": 2, "GiftBagId": [8] },
              { "ID": 3, "Type": 3, "SrotId": 3, "GiftBagId": [0, 1] }
            ]
            """);
        // Row 0 has three groups of rewards and row 1 only two; the IDs go from 1 to 3.
        Write("JsonDatas/TableActivityOnlineReward.json", """
            [
              { "ID": 0, "Rewards": [[[5, 0, 10]], [[2, 0, 1]], [[5, 0, 20]]] },
              { "ID": 1, "Rewards": [[[5, 0, 10]], [[2, 0, 1]]] },
              { "ID": 3, "Rewards": [[[5, 0, 10]], [[4, 0, 1]], [[0, 999999999, 1]]] }
            ]
            """);
        // Row 1's reward has two numbers where the other bags' have three.
        Write("JsonDatas/TableActivityGiftBag.json", """
            [
              { "ID": 0, "ItemLimitCount": 0, "GroupIndex": 99, "Rewards": [[2, 0, 60]], "BGImgIcon": "nowhere", "BoxIcon": "" },
              { "ID": 1, "ItemLimitCount": -1, "GroupIndex": 12, "Rewards": [[2, 0]], "BGImgIcon": "", "BoxIcon": "" },
              { "ID": 2, "ItemLimitCount": 2, "GroupIndex": 12, "Rewards": [[2, 0, 6]], "BGImgIcon": "", "BoxIcon": "" }
            ]
            """);
        // Both rows share grade 10, so the table holds one grade where two are needed.
        Write("JsonDatas/TableActivityGiftBagLevelOrder.json", """
            [
              { "ID": 0, "Grade": 10, "PayCount": 5, "OrderId": [0, 1, 2] },
              { "ID": 1, "Grade": 10, "PayCount": 50, "OrderId": [1] }
            ]
            """);
        // Row 0 is the sound one. Five rows also fall short of a page of 30.
        Write("JsonDatas/TableSignIn.json", """
            [
              { "ID": 0, "CoinInfo": [40, 0, 0], "TimesCount": 1 },
              { "ID": 1, "DiamondInfo": [5, 3, 0], "TimesCount": 1 },
              { "ID": 2, "CellInfo": [999999999, 3, 1, 0], "TimesCount": 0 },
              { "ID": 3, "CoinInfo": [0, 0, 0], "TimesCount": 1 },
              { "ID": 4, "CoinInfo": [100, 2, 0], "TimesCount": 3 }
            ]
            """);

        // Paths get forward slashes so that the expected texts match on Windows too.
        List<string> findings = [.. CheckChangedBy([typeof(ActivityRules), typeof(NumberingRules)])
            .Select(static finding => finding.Replace('\\', '/'))];

        // An entry that ends at the colon fixes only file, row and field; a longer one also fixes
        // which rule spoke. TableConstant.json is not written here: its finding comes from
        // comparing it with the tables above.
        string[] expected =
        [
            "JsonDatas/TableActivity.json: needs exactly one row of type 0",
            "JsonDatas/TableActivity.json: needs exactly one row of type 1",
            "JsonDatas/TableActivity.json: row 2, field GiftBagId: must name only gift bags",
            "JsonDatas/TableActivity.json: row 3, field GiftBagId: must name every shipped gift bag",
            "JsonDatas/TableConstant.json: field ACTIVITY_ONLINE_TIME_DISTANCE: must give one time for each of the 3",
            "JsonDatas/TableActivityOnlineReward.json: row 1, field Rewards:",
            "JsonDatas/TableActivityOnlineReward.json: row 3, field Rewards:",
            "JsonDatas/TableActivityOnlineReward.json: row 3, field ID:",
            "JsonDatas/TableActivityGiftBag.json: row 0, field GroupIndex:",
            "JsonDatas/TableActivityGiftBag.json: row 0, field ItemLimitCount:",
            "JsonDatas/TableActivityGiftBag.json: row 0, field BGImgIcon:",
            "JsonDatas/TableActivityGiftBag.json: row 1, field Rewards:",
            "JsonDatas/TableActivityGiftBag.json: row 2, field ID: must be named by an activity",
            "JsonDatas/TableActivityGiftBagLevelOrder.json: must hold at least 2 grades",
            "JsonDatas/TableActivityGiftBagLevelOrder.json: row 1, field PayCount: ends its grade",
            "JsonDatas/TableActivityGiftBagLevelOrder.json: row 0, field OrderId:",
            "JsonDatas/TableSignIn.json: must hold whole pages of 30 days, not 5",
            "JsonDatas/TableSignIn.json: row 1, field DiamondInfo: must have the way",
            "JsonDatas/TableSignIn.json: row 2, field CellInfo: must name an item",
            "JsonDatas/TableSignIn.json: row 2, field TimesCount:",
            "JsonDatas/TableSignIn.json: row 3, field CoinInfo: must give an amount",
            "JsonDatas/TableSignIn.json: row 4, field CoinInfo: must give a diamond price",
        ];
        // Order and further findings do not matter here, so rows that must stay clean need the
        // checks below.
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.StartsWith(start)));
        Assert.DoesNotContain(findings, static finding => finding.Contains("TableSignIn.json: row 0"));
        Assert.DoesNotContain(findings, static finding => finding.Contains("TableActivityOnlineReward.json: row 0"));
    }
}
