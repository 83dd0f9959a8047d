public sealed partial class GameSettings
{
    public TranslationSettings Translation { get; } = new();

    /// <summary>The outside translation service. While either value is empty, nothing is sent.</summary>
    public sealed class TranslationSettings
    {
        /// <summary>The whole address of its translate operation, which ends in "/api/v1.5/tr.json/translate".</summary>
        public string URL { get; set; } = "";

        public string Key { get; set; } = "";
    }
}
