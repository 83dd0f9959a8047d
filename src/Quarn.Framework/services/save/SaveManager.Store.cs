using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace QuarnFramework;

public sealed partial class SaveManager
{
    // Shared with the thread that writes the store, hence the locks.
    private readonly MD5Cryptogram _md5 = new();

    // A save's JSON reaches the writing thread as UTF-8 in a buffer of its key's, which comes back once enciphered.
    private readonly Dictionary<string, KeptBytes> _stagedBytes = [];

    /// <summary>Stores a text, number, bool or JSON value, enciphered unless skipped.</summary>
    public void SetInfo<T>(string key, T info, bool skipEncrypt = false) where T : notnull
    {
        if (!skipEncrypt)
            StageInfo(key, TextOf(info));
        else if (info is int whole)
            Preferences.SetInt(key, whole);
        else if (info is float fraction)
            Preferences.SetFloat(key, fraction);
        else if (info is string or bool or JContainer)
            Preferences.SetText(key, TextOf(info));
        Preferences.Commit();
    }

    /// <summary>Puts an enciphered text into the store without a write of its own, to reach the disk with the next one.</summary>
    public void StageInfo(string key, string text) => Preferences.SetText(key, () => Encrypt(text));

    /// <summary>Reads what <see cref="SetInfo"/> stored; an absent key gives the default.</summary>
    /// <exception cref="InvalidDataException">The value cannot be deciphered, or is not a T.</exception>
    public T GetInfo<T>(string key, T defaultInfo, bool skipDecrypt = false)
    {
        if (!Preferences.Has(key))
            return defaultInfo;
        if (skipDecrypt && defaultInfo is int whole)
            return (T)(object)Preferences.GetInt(key, whole);
        if (skipDecrypt && defaultInfo is float fraction)
            return (T)(object)Preferences.GetFloat(key, fraction);

        try
        {
            string stored = Preferences.GetText(key);
            return (T)ValueOf(skipDecrypt ? stored : Decrypt(stored), typeof(T))!;
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or OverflowException)
        {
            throw new InvalidDataException($"The stored \"{key}\" cannot be read: {error.Message}", error);
        }
    }

    public void RemoveInfo(string key)
    {
        Preferences.Delete(key);
        Preferences.Commit();
    }

    public void ClearAllInfos()
    {
        Preferences.DeleteAll();
        Preferences.Commit();
    }

    private static string TextOf(object info) =>
        info is JContainer json ? json.ToString(Formatting.None) : Convert.ToString(info, CultureInfo.InvariantCulture) ?? "";

    private static object? ValueOf(string text, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => text,
        TypeCode.Boolean => text == bool.TrueString,
        TypeCode.Int32 or TypeCode.Single => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ when type == typeof(JObject) => SaveJson.Read<JObject>(text),
        _ when type == typeof(JArray) => SaveJson.Read<JArray>(text),
        _ => throw new NotSupportedException($"The store holds no {type.Name}."),
    };

    private string Encrypt(string text)
    {
        lock (_md5)
            return _md5.Encrypt(text);
    }

    private string Encrypt(ReadOnlySpan<byte> utf8)
    {
        lock (_md5)
            return _md5.Encrypt(utf8);
    }

    private KeptBytes StagedBytesOf(string key)
    {
        if (!_stagedBytes.TryGetValue(key, out KeptBytes? buffers))
            _stagedBytes[key] = buffers = new KeptBytes();
        return buffers;
    }

    private string EncryptAndGiveBack(byte[] json, int length, KeptBytes buffers)
    {
        string stored = Encrypt(json.AsSpan(0, length));
        buffers.GiveBack(json);
        return stored;
    }

    private string Decrypt(string stored)
    {
        try
        {
            lock (_md5)
                return _md5.Decrypt(stored);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            throw new InvalidDataException("It cannot be deciphered.", error);
        }
    }
}
