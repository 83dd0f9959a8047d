/// <summary>Owns the map that the home scene shows.</summary>
public sealed partial class MapHelper : MonoSingleton<MapHelper>
{
    public Defs.HomeMapType _homeMapType { get; set; } = Defs.HomeMapType.Own;

    public bool _blockEditMode { get; set; }
}
