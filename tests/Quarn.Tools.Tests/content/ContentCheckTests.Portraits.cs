/*
 * Checks that the pictures in art/heads and the count in SETTING_HEAD_ICON_COUNT agree in both
 * directions, and that a count of zero or less is refused. SetConstant puts the wanted count in
 * the constants table, and HeadIconRules then runs over the changed content.
 */
namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    /// <summary>
    /// A small but complete drawing, so that the files made from it are at fault only by their
    /// names.
    /// </summary>
    private const string Portrait = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="3"/></svg>""";

    private static readonly Type[] HeadIconRulesAlone = [typeof(HeadIconRules)];

    [Fact]
    public void TheProfileOffersExactlyThePortraitsThatTheConstantCounts()
    {
        // Portraits are numbered from 0, so a count of 9 asks for head_0 to head_8. Only head_8 is
        // reported missing, while head_12 lies beyond the last number.
        SetConstant("SETTING_HEAD_ICON_COUNT", 9);
        Write("art/heads/head_12.svg", Portrait);
        Write("art/heads/smile.svg", Portrait);

        List<string> findings = CheckChangedBy(HeadIconRulesAlone);

        string[] expected =
        [
            "JsonDatas/TableConstant.json: field SETTING_HEAD_ICON_COUNT.Value: counts 9 portraits, but there is no picture \"heads/head_8\".",
            "art/heads/head_12.svg: cannot be chosen: SETTING_HEAD_ICON_COUNT counts only 9.",
            "art/heads/smile.svg: must be named \"heads/head_\" and its number.",
        ];
        // Every finding that mentions a head must be in this list and in this order, so a needless
        // complaint about a good portrait fails the test.
        Assert.Equal(expected, findings.Where(static finding => finding.Contains("head", StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AProfileWithoutPortraitsIsRefused(int count)
    {
        SetConstant("SETTING_HEAD_ICON_COUNT", count);

        Assert.Contains(
            "JsonDatas/TableConstant.json: field SETTING_HEAD_ICON_COUNT.Value: must be above 0, the number of portraits to choose from.",
            CheckChangedBy(HeadIconRulesAlone));
    }

    /// <summary>
    /// The name must already be in the table, since the lookup gives null for an unknown one and
    /// the assignment then throws.
    /// </summary>
    private void SetConstant(string name, int value)
    {
        var constants = JObject.Parse(Read("JsonDatas/TableConstant.json"));
        constants[name]!["Value"] = value;
        Write("JsonDatas/TableConstant.json", constants.ToString());
    }
}
