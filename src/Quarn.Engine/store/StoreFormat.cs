/*
 * Turns the preference values into the bytes of the store's file and back. Encode puts a hash of
 * all it wrote behind the entries, and Decode checks that hash before it reads a single entry.
 * StoreFolder writes what Encode returns and takes a null from Decode as a damaged file.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Quarn.Engine;

/// <summary>The store's file: a signature, the entries (key, kind, value), and a SHA-256 of all that.</summary>
internal static class StoreFormat
{
    /// <summary>
    /// Decode builds on this too, so keys read back are compared ordinally, whatever the culture.
    /// </summary>
    public static readonly ImmutableSortedDictionary<string, object> Empty =
        ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);

    private enum Kind : byte
    {
        /// <summary>
        /// The numbers go into the file (Text 0, Int 1, Float 2), so a new order would misread
        /// stores already written, with their hash still matching.
        /// </summary>
        Text,
        Int,
        Float,
    }

    private static ReadOnlySpan<byte> Signature => "quarn-store-1\n"u8;

    /// <summary>The value itself, made now if it was put off.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static object? Resolve(object? value) => value is Lazy<string> text ? text.Value : value;

    public static byte[] Encode(ImmutableSortedDictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        foreach ((string key, object value) in values)
        {
            writer.Write(key);
            // A value put off as a Lazy is made here, since only its text can be written.
            WriteValue(writer, Resolve(value));
        }

        // The buffer may be longer than what was written, so the hash takes only the first Length
        // bytes.
        writer.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>Null when the bytes are not a whole, unchanged store.</summary>
    public static ImmutableSortedDictionary<string, object>? Decode(byte[] bytes)
    {
        // Below zero for fewer than 32 bytes, which the next check catches; a store without
        // entries has 14 + 32 = 46.
        int end = bytes.Length - SHA256.HashSizeInBytes;
        if (end < Signature.Length || !bytes.StartsWith(Signature))
            return null;
        if (!bytes.AsSpan(end).SequenceEqual(SHA256.HashData(bytes.AsSpan(0, end))))
            return null;

        // The stream stops short of the hash, so the loop ends exactly after the last entry.
        using var reader = new BinaryReader(new MemoryStream(bytes, Signature.Length, end - Signature.Length));
        var values = Empty.ToBuilder();
        while (reader.BaseStream.Position < reader.BaseStream.Length)
            values[reader.ReadString()] = ReadValue(reader);
        return values.ToImmutable();
    }

    private static void WriteValue(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.Write((byte)Kind.Int);
                writer.Write(number);
                break;
            case float number:
                writer.Write((byte)Kind.Float);
                writer.Write(number);
                break;
            default:
                // Anything but an int or a float must be a string here, or the cast throws.
                writer.Write((byte)Kind.Text);
                writer.Write((string)value);
                break;
        }
    }

    private static object ReadValue(BinaryReader reader) => (Kind)reader.ReadByte() switch
    {
        Kind.Int => reader.ReadInt32(),
        Kind.Float => reader.ReadSingle(),
        _ => reader.ReadString(),
    };
}
