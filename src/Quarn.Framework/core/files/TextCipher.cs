using System.Security.Cryptography;
using System.Text;

namespace QuarnFramework;

/// <summary>What both ciphers share: UTF-8 text, CBC with PKCS7 padding, Base64.</summary>
internal static class TextCipher
{
    public static string EncryptText(this SymmetricAlgorithm cipher, string text) => cipher.EncryptUtf8(Encoding.UTF8.GetBytes(text));

    /// <summary>What <see cref="EncryptText"/> gives for the text that these bytes encode.</summary>
    public static string EncryptUtf8(this SymmetricAlgorithm cipher, ReadOnlySpan<byte> utf8) =>
        Convert.ToBase64String(cipher.EncryptCbc(utf8, cipher.IV));

    public static string DecryptText(this SymmetricAlgorithm cipher, string base64)
    {
        // A reader, because it honours a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(cipher.DecryptCbc(Convert.FromBase64String(base64), cipher.IV)));
        return reader.ReadToEnd();
    }

    public static SymmetricAlgorithm WithKey(this SymmetricAlgorithm cipher, string key, string iv)
    {
        cipher.Key = Encoding.UTF8.GetBytes(key);
        cipher.IV = Encoding.UTF8.GetBytes(iv);
        return cipher;
    }
}
