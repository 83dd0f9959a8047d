namespace QuarnFramework;

public static partial class GDefs
{
    /// <summary>The scenes, each loaded by its member's name.</summary>
    public enum SceneType
    {
        None,
        LaunchScene,
        HomeScene,
        TestScene,
        RoleScene,
    }

    /// <summary>The framework's own events on the event bus.</summary>
    public enum EventType
    {
        None,

        /// <summary>A dialog has finished closing; carries its common arguments.</summary>
        DailogDestroy,

        /// <summary>A layer has finished closing; carries its common arguments.</summary>
        LayerDestroy,

        /// <summary>"cacheState": whether a rewarded video is ready.</summary>
        RewardVideoCacheChanged,
    }

    /// <summary>Ids of the framework's animations and timers: the member's name, sometimes followed by an instance id.</summary>
    public enum TweenType
    {
        None,
        FloatWords,
        DescTip,
        SceneLoadingProgressUI,
        SceneLoadingMaskUI,
        SceneChangingEffectIn,
        SceneChangingEffectOut,
        CameraActionToLast,
        CameraActionToDefault,
        CameraActionTargetPosition,
        CameraActionTargetFieldOfView,
        CameraActionTargetOrthographicSizeView,
        CameraActionTargetRightAxisRotation,
        CameraActionTargetUpAxisRotation,
        CameraActionTargetMaxDelay,
        NetStateCheckTimeIntervalAction,
        MtMemeryGCTimeAction,
    }

    /// <summary>Which server addresses are used: none, the development ones or the published ones.</summary>
    public enum ServerType
    {
        None,
        Debug,
        Normal,
    }

    /// <summary>Where an analytics event goes.</summary>
    [Flags]
    public enum TrackType
    {
        None = 0,

        /// <summary>The game's own endpoint.</summary>
        OWN = 1,

        /// <summary>Install attribution.</summary>
        AF = 2,

        /// <summary>Product analytics.</summary>
        TGA = 4,
    }

    /// <summary>Whether the tables are read as packaged assets or as files.</summary>
    public enum TableDataStorageFormat
    {
        Asset,
        Json,
    }

    /// <summary>What covers a change of scene. LightDark fades through black.</summary>
    public enum SceneChangingEffectType
    {
        None,
        LightDark,
    }

    /// <summary>Whether the app draws in two dimensions or three.</summary>
    public enum DimensionType
    {
        Two,
        Three,
    }

    /// <summary>Which side of the design resolution stays fixed while the other follows the window.</summary>
    public enum ResolutionAdaptType2D
    {
        None,
        Height,
        Width,
    }

    /// <summary>A side or corner of a footprint or of the screen.</summary>
    public enum DirectionType
    {
        None = -1,
        Center,
        Top,
        Bottom,
        Left,
        Right,
        LeftTop,
        LeftBottom,
        RightTop,
        RightBottom,
        TotalNum,
    }
}
