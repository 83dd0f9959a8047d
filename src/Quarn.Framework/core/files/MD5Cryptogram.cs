using System.Security.Cryptography;

namespace QuarnFramework;

/// <summary>
/// The store's cipher: DES, whatever its name says. It keeps a save from casual editing, and is no secret store.
/// </summary>
public sealed class MD5Cryptogram
{
    private readonly SymmetricAlgorithm cryptoServiceProvider =
        DES.Create().WithKey(GameSettings.Current.Cipher.StoreKey, GameSettings.Current.Cipher.StoreIV);

    public string Encrypt(string content) => cryptoServiceProvider.EncryptText(content);

    /// <summary>Enciphers the text that the UTF-8 bytes encode.</summary>
    public string Encrypt(ReadOnlySpan<byte> utf8) => cryptoServiceProvider.EncryptUtf8(utf8);

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">It is damaged, or was written under another key.</exception>
    public string Decrypt(string content) => cryptoServiceProvider.DecryptText(content);
}
