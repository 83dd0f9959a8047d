namespace Quarn.Tools;

/// <summary>Every picture draws and every score reads. The engine's loaders log the ones that do not.</summary>
[OverAll]
internal sealed class MediaRules : ContentRules
{
    // A picture's body is first read when it is drawn, however small.
    private const float ProofScale = 0.1f;

    // The settings' atlas, where the language list finds its flags.
    private const string FlagFolder = "atlas/SettingUI/";

    public override IEnumerable<Finding> Check()
    {
        foreach (string name in Art.Names)
        {
            if (Art.Get(name) is { IsBlank: false } picture)
                picture.ToPng(ProofScale);
        }

        foreach (string name in Audio.Names)
            Audio.Get(name);

        return Table<TableLanguageOrderData>().Values.Where(language => !Art.Exists(FlagFolder + language.Icon))
            .Select(language => At(language, nameof(language.Icon), $"there is no picture \"{language.Icon}\" in {FlagFolder}."));
    }
}
