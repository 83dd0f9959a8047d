/// <summary>
/// The arguments that an item is made with. They are read only while the item starts, so the manager's tables are used again
/// for the next one.
/// </summary>
public sealed class CellCreationArgs
{
    private readonly Stack<JObject> _spare = new();

    /// <summary>A table of arguments, with the caller's own under "params". Give it back once the item has started.</summary>
    public JObject Rent(
        int id, TableCellData data, Defs.CellCreateFrom source, GridPos grid, Vector2? flyFrom, bool push, JObject? jsonArgs)
    {
        JObject args = _spare.TryPop(out JObject? spare) ? spare : new JObject();
        Write(args, id, data, source, grid, flyFrom, push);
        if (jsonArgs != null)
            args["params"] = jsonArgs;
        return args;
    }

    public void Return(JObject args)
    {
        args.Remove("params");
        _spare.Push(args);
    }

    /// <summary>A table of the caller's own, to which it may add.</summary>
    public static JObject Fresh(
        int id, TableCellData data, Defs.CellCreateFrom source, GridPos grid, Vector2? flyFrom = null, bool push = false) =>
        Write(new JObject(), id, data, source, grid, flyFrom, push);

    /// <summary>
    /// Every item of a map is made with these, so a flag is written only when it is set: its readers take false, a
    /// <see cref="Defs.CellUsageType.Normal"/> item and no locker (-1) when it is absent. A table that held the arguments of
    /// another item keeps its values, which are only changed.
    /// </summary>
    private static JObject Write(
        JObject args, int id, TableCellData data, Defs.CellCreateFrom source, GridPos grid, Vector2? flyFrom, bool push)
    {
        Put(args, "instanceID", id);
        Put(args, "dataID", data.ID);
        Put(args, "col", grid.X);
        Put(args, "row", grid.Y);
        Put(args, "flyPositionX", flyFrom?.X ?? -1);
        Put(args, "flyPositionY", flyFrom?.Y ?? -1);
        Put(args, "sourceFrom", (long)source);
        PutFlag(args, "isPreset", source == Defs.CellCreateFrom.Map);
        PutFlag(args, "pushOthers", push);
        return args;

        static void Put(JObject args, string key, object value)
        {
            if (args[key] is JValue held)
                held.Value = value;
            else
                args[key] = new JValue(value);
        }

        static void PutFlag(JObject args, string key, bool isSet)
        {
            if (isSet)
                Put(args, key, true);
            else
                args.Remove(key);
        }
    }
}
