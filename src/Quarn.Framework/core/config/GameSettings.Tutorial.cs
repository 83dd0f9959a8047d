public sealed partial class GameSettings
{
    public TutorialSettings Tutorial { get; } = new();

    /// <summary>What the tutorial starts with.</summary>
    public sealed class TutorialSettings
    {
        /// <summary>Off, a launch records every step as finished, for good.</summary>
        public bool Open { get; set; } = true;
    }
}
