/*
 * Checks storage and encoding: writing, loading and deleting under the data folder, compressing
 * text, two ciphers, and the refusal of a bad cipher setting. The file and damage tests read
 * Logged, because some failures are reported there instead of thrown. Other failures surface as
 * typed exceptions, so the tests also pin which way a given call fails.
 */
using System.Security.Cryptography;

namespace Quarn.Game.Tests;

public sealed class FileTests : CoreTest
{
    /// <summary>
    /// Mixes characters of one, two, three and four UTF-8 bytes; the last is a surrogate pair, so a
    /// step that counted characters as bytes would lose text.
    /// </summary>
    private const string Text = "héllo 世界 🙂";

    [Fact]
    public void FilesLiveInTheDataFolder()
    {
        FileManager files = FileManager.Instance;
        Assert.Equal($"{DataFolder}/a/b/", files.CreateDirectory("a/b"));
        files.CreateAndWriteFile("a/b/note", Text);
        Assert.Equal(Text + Environment.NewLine, files.LoadFile("a/b/note"));

        // "a" still holds "b", so the plain delete must throw. After the recursive one, deleting
        // the missing note does not throw and loading it gives an empty text.
        Assert.Throws<IOException>(() => files.DeleteDirectory("a", recursive: false));
        files.DeleteDirectory("a", recursive: true);
        files.DeleteFile("a/b/note");
        Assert.Empty(files.LoadFile("a/b/note"));
        Assert.Contains($"File don't find! path = {DataFolder}/a/b/note", Logged);
    }

    [Fact]
    public void AMissingShippedFileIsAnErrorThatNamesIt() => Assert.StartsWith(
        "JsonDatas/None.json",
        Assert.Throws<ContentException>(() => FileManager.Instance.LoadFile("JsonDatas/None.json", true)).Message);

    [Theory]
    [InlineData("")]
    [InlineData(Text)]
    public void TextSurvivesCompressionAndBothCiphers(string text)
    {
        byte[] packed = GZipCompress.CompressToGZip(text);
        // 0x1f 0x8b are the two bytes that open a gzip stream.
        Assert.Equal([0x1f, 0x8b], packed[..2]);
        Assert.Equal(text, GZipCompress.UncompressFromGZip(packed));
        // Encrypting and decrypting use separate instances, so nothing needed for reading may live
        // in the object that wrote.
        Assert.Equal(text, new MD5Cryptogram().Decrypt(new MD5Cryptogram().Encrypt(text)));
        Assert.Equal(text, AESCryptogram.Decrypt(AESCryptogram.Encrypt(text)!));
    }

    /// <summary>
    /// A fixed cipher text pins key and format together; the round trips above would still pass if
    /// both sides changed, while stored saves became unreadable.
    /// </summary>
    [Fact]
    public void TheShippedKeyStillReadsEarlierSaves() =>
        Assert.Equal("{\"coin\":5}", new MD5Cryptogram().Decrypt("gPUU0n0E4j7Gaq7eKdxa3Q=="));

    [Fact]
    public void DamagedCipherTextIsRefused()
    {
        // "?" is not Base64, whereas "AAAA" is, but its three bytes make no whole cipher block.
        // There the two ciphers differ: one throws, the other logs and returns null.
        Assert.Throws<FormatException>(() => new MD5Cryptogram().Decrypt("?"));
        Assert.ThrowsAny<CryptographicException>(() => new MD5Cryptogram().Decrypt("AAAA"));
        Assert.Throws<FormatException>(() => AESCryptogram.Decrypt("?"));
        Assert.Null(AESCryptogram.Decrypt("AAAA"));
        Assert.StartsWith("A Cryptographic error occurred: ", Assert.Single(Logged));
    }

    [Fact]
    public void AKeyOfTheWrongLengthIsABadSetting() => Assert.Contains(
        "StoreKey",
        Assert.Throws<SettingsException>(() => GameSettings.Current.Apply("""{"Cipher": {"StoreKey": "short"}}""")).Message);
}
