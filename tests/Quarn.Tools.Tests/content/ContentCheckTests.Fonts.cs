/*
 * Plants rare Chinese characters in code and in a text file and checks that FontRules reports just
 * those that the fallback face lacks, with file, line and code point. A second test takes the face
 * itself away.
 */
namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    private static readonly Type[] FontRulesAlone = [typeof(FontRules)];

    [Fact]
    public void EveryChineseCharacterOfTheCodeAndTextsIsInTheFallbackFace()
    {
        Write("src/X.cs", """
            // "齉 in a comment is not shown"
            Say("密码错误！" + "鑫");
            """);
        Write("texts/x.txt", "删除 and 龘");

        List<string> findings = CheckChangedBy(FontRulesAlone, "src");

        // Equality also proves the silence about the characters that the face does have.
        Assert.Equal(
        [
            "X.cs:2: the fallback face has no \"鑫\" (U+946B).",
            "texts/x.txt:1: the fallback face has no \"龘\" (U+9F98).",
        ], findings.Where(static finding => finding.Contains("fallback face", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingFallbackFaceIsNamed()
    {
        Delete(GameBoot.FallbackFont);

        // This asks for an element equal to the whole text, not for one that starts with it.
        Assert.Contains($"{GameBoot.FallbackFont}: the fallback face is missing or unreadable.", CheckChangedBy(FontRulesAlone));
    }
}
