using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Finds the top-level "uid" and "device_id" at the start of a body without building it, so that a long body from a stranger is
/// refused before it costs more.
/// </summary>
internal static class IdentityScan
{
    /// <summary>Null where the bytes do not name it. The scan stops where they do.</summary>
    /// <exception cref="CommandException">The bytes cannot be the start of a JSON object, or a value is not a text.</exception>
    public static (string? Uid, string? DeviceId) Find(ReadOnlySpan<byte> start)
    {
        var reader = new Utf8JsonReader(start, isFinalBlock: false, default);
        (string? uid, string? deviceId) = (null, null);
        try
        {
            if (!reader.Read())
                return (null, null);
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new CommandException(ErrorCode.BodyMalformed);

            while ((uid == null || deviceId == null) && reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
                    continue;
                bool isUid = reader.ValueTextEquals("uid"u8);
                if ((!isUid && !reader.ValueTextEquals("device_id"u8)) || !reader.Read() || reader.TokenType == JsonTokenType.Null)
                    continue;
                string text = reader.TokenType == JsonTokenType.String
                    ? Arguments.Sound(reader.GetString()!)
                    : throw new CommandException(ErrorCode.BodyMalformed);
                if (isUid)
                    uid ??= text;
                else
                    deviceId ??= text;
            }

            return (uid, deviceId);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new CommandException(ErrorCode.BodyMalformed);
        }
    }
}
