using System.Buffers;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Finds the top-level "uid" and "device_id" of a body without building it, so that a long body from a stranger is refused before
/// it costs a parse.
/// </summary>
internal static class IdentityScan
{
    /// <summary>Null where the body, or the part of it read so far, does not name it.</summary>
    /// <param name="isWhole">False for the start of a body: the scan stops where the bytes do.</param>
    /// <exception cref="CommandException">The bytes cannot be the start of a JSON object, or a value is not a text.</exception>
    public static (string? Uid, string? DeviceId) Find(ReadOnlySequence<byte> utf8, bool isWhole)
    {
        var reader = new Utf8JsonReader(utf8, isWhole, default);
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
                    ? reader.GetString()!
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
