namespace Quarn.Tools;

/// <summary>
/// The sample's own words, in the language that the game would speak. They stand outside the game's texts, since the sample
/// ships with nothing, but a gallery in Spanish must still show no English.
/// </summary>
internal static class SampleText
{
    private const string Spanish = "es";

    public static string Say(string english, string spanish) =>
        App.Host.Culture.StartsWith(Spanish, StringComparison.OrdinalIgnoreCase) ? spanish : english;
}
