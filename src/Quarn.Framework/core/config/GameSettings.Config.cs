public sealed partial class GameSettings
{
    /// <summary>
    /// Has no setter: reading the JSON fills this instance in place, so a key missing from the
    /// files keeps its default below.
    /// </summary>
    public ConfigSettings Config { get; } = new();

    /// <summary>What <see cref="ConfigManager"/> starts with.</summary>
    public sealed class ConfigSettings
    {
        /// <summary>Takes the place of the build's version unless empty.</summary>
        public string Version { get; set; } = "";

        public bool DevelopMode { get; set; }

        public bool PerformanceInfos { get; set; }

        public bool ScreenLogInfos { get; set; }

        public bool RaycastTargetChecking { get; set; }

        public bool UseTargetFrameNum { get; set; }

        public int TargetFrameNum { get; set; } = Time.DefaultFrameRate;

        public bool ScreenLightingAlways { get; set; } = true;

        /// <summary>
        /// While this is Three, GetCurResolutionSize2D returns zero, whatever the design width and
        /// height below are.
        /// </summary>
        public GDefs.DimensionType DimensionType { get; set; } = GDefs.DimensionType.Three;

        public GDefs.ResolutionAdaptType2D ResolutionAdaptType2D { get; set; } = GDefs.ResolutionAdaptType2D.Height;

        public float ResolutionWidth2D { get; set; } = 1666;

        /// <summary>
        /// The side that stays fixed under the default Height adaptation, while the width follows
        /// the window.
        /// </summary>
        public float ResolutionHeight2D { get; set; } = Screen.DesignHeight;
    }
}
