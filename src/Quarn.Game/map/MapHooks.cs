/// <summary>What the map tells the framework: which map is shown, and that goods wait while it is not the own one.</summary>
public static class MapHooks
{
    public static void Register()
    {
        SaveManager.RegisterShownMap(static () => MapHelper.Existing?._homeMapType ?? Defs.HomeMapType.None);
        PurchaseManager.RegisterGrantHold(static () =>
            MapHelper.Existing is { } map && (map._homeMapType != Defs.HomeMapType.Own || map._blockEditMode));
    }
}
