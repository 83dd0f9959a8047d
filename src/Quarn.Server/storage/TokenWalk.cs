using System.Text.Json;

namespace Quarn.Server;

/// <summary>What a copy of a save does at each token as <see cref="TokenWalk"/> goes through it.</summary>
internal interface ITokenSteps
{
    /// <summary>The objects and arrays open.</summary>
    int Depth { get; }

    void Open(bool isObject);

    void Close(bool isObject);

    /// <summary>False to stop the walk: the save is refused.</summary>
    bool Key(ref Utf8JsonReader reader);

    void Value(ref Utf8JsonReader reader);
}

/// <summary>Goes through a save token by token, for the copies that would use more memory on a parsed document.</summary>
internal static class TokenWalk
{
    /// <summary>
    /// Walks one JSON object whole; false if it is something else, is cut short, has more than white space after it or a
    /// step refuses it.
    /// </summary>
    public static bool Object<TSteps>(ref Utf8JsonReader reader, TSteps steps) where TSteps : ITokenSteps
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        do
        {
            if (!Step(ref reader, steps))
                return false;
        }
        while (steps.Depth > 0 && reader.Read());

        // Past the root only white space may follow, and then the reader throws.
        return steps.Depth == 0 && !reader.Read();
    }

    private static bool Step<TSteps>(ref Utf8JsonReader reader, TSteps steps) where TSteps : ITokenSteps
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                steps.Open(reader.TokenType == JsonTokenType.StartObject);
                break;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                steps.Close(reader.TokenType == JsonTokenType.EndObject);
                break;
            case JsonTokenType.PropertyName:
                return steps.Key(ref reader);
            default:
                steps.Value(ref reader);
                break;
        }

        return true;
    }
}
