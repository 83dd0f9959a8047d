using System.Text.Json;

namespace Quarn.Server;

/// <summary>The kind of value that one of the game's constants holds, as its shipped value shows it.</summary>
internal sealed record ConstantShape(JsonValueKind Kind, bool IsWhole = false, ConstantShape? Item = null)
{
    /// <summary>A number that the game reads into an int.</summary>
    private static readonly ConstantShape Whole = new(JsonValueKind.Number, IsWhole: true);

    /// <summary>A number that the game reads into a float.</summary>
    private static readonly ConstantShape Real = new(JsonValueKind.Number);

    /// <summary>A list whose shipped value is empty, so that its items could be anything.</summary>
    private static readonly ConstantShape AnyList = new(JsonValueKind.Array);

    public static ConstantShape Of(JsonElement shipped) => shipped.ValueKind switch
    {
        JsonValueKind.Number => shipped.TryGetInt32(out _) ? Whole : Real,
        JsonValueKind.True or JsonValueKind.False => new ConstantShape(JsonValueKind.True),
        JsonValueKind.Array when shipped.GetArrayLength() == 0 => AnyList,
        JsonValueKind.Array => new ConstantShape(JsonValueKind.Array, Item: shipped.EnumerateArray().Select(Of).Aggregate(Widest)),
        var kind => new ConstantShape(kind),
    };

    /// <summary>Whether the game can read the value as it reads the shipped one.</summary>
    public bool Fits(JsonElement value) => Kind switch
    {
        JsonValueKind.Number => value.ValueKind == JsonValueKind.Number && (!IsWhole || value.TryGetInt32(out _)),
        JsonValueKind.True => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        JsonValueKind.Array => value.ValueKind == JsonValueKind.Array
            && (Item == null || value.EnumerateArray().All(Item.Fits)),
        _ => value.ValueKind == Kind,
    };

    /// <summary>In words, for the operator.</summary>
    public string Describe() => Kind switch
    {
        JsonValueKind.Number => IsWhole ? "a whole number" : "a number",
        JsonValueKind.True => "true or false",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => Item == null ? "a list" : $"a list, each item {Item.Describe()}",
        _ => Kind.ToString(),
    };

    // A list such as [4.0, 0.3] whose first item looks whole holds floats.
    private static ConstantShape Widest(ConstantShape one, ConstantShape other) =>
        one == Whole && other == Real ? Real : one;
}
