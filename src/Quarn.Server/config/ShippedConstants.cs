using System.Collections.Concurrent;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>The game's constants table as shipped beside the server. It never changes while the server runs, so it is read once.</summary>
internal sealed class ShippedConstants
{
    private const string TableName = "TableConstant";
    private static readonly ConcurrentDictionary<string, Lazy<ShippedConstants>> ByFolder = new();

    private readonly Dictionary<string, JsonElement> _values;
    private readonly Dictionary<string, ConstantShape> _shapes;

    private ShippedConstants(string folder)
    {
        using JsonDocument table = ShippedTables.Read(folder, TableName);
        _values = table.RootElement.EnumerateObject().ToDictionary(
            static constant => constant.Name, static constant => constant.Value.GetProperty("Value").Clone());
        _shapes = _values.ToDictionary(static pair => pair.Key, static pair => ConstantShape.Of(pair.Value));
    }

    public static ShippedConstants In(string tablesFolder) =>
        ByFolder.GetOrAdd(tablesFolder, static folder => new Lazy<ShippedConstants>(() => new ShippedConstants(folder))).Value;

    /// <summary>Null for a name that is not a constant of the game.</summary>
    public ConstantShape? ShapeOf(string name) => _shapes.GetValueOrDefault(name);

    public long Whole(string name) => _values.TryGetValue(name, out JsonElement value)
        ? value.GetInt64()
        : throw new InvalidDataException($"The constant {name} is missing from {TableName}.");
}
