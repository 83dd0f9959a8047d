public sealed partial class GameSettings
{
    public ViewSettings Views { get; } = new();

    /// <summary>What <see cref="ViewManager"/> starts with.</summary>
    public sealed class ViewSettings
    {
        /// <summary>Entered as soon as the launch scene is set up, if it is another scene.</summary>
        public GDefs.SceneType InitSceneType { get; set; } = GDefs.SceneType.LaunchScene;

        public string InitSceneJsonArgs { get; set; } = "{}";

        public bool LoadingScreen { get; set; } = true;

        public GDefs.SceneChangingEffectType SceneChangingEffect { get; set; } = GDefs.SceneChangingEffectType.LightDark;
    }
}
