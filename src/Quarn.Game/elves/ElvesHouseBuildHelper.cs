/// <summary>The areas of the elves house. There are none while the house is closed.</summary>
public sealed partial class ElvesHouseBuildHelper : Singleton<ElvesHouseBuildHelper>
{
    private ElvesHouseBuildHelper() { }

    public List<ElvesBuilding> _elvesBuildingsList { get; } = [];

    /// <summary>The size in world units of the decoration that the tutorial points at.</summary>
    public Vector2 GetTutorialDecorationBoxInfo() => Vector2.One;
}
