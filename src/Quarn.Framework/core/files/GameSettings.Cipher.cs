/*
 * Holds the key and vector texts that the ciphers read from GameSettings, and checks their length
 * whenever one is set.
 */
using System.Runtime.CompilerServices;
using System.Text;

public sealed partial class GameSettings
{
    public CipherSettings Cipher { get; } = new();

    /// <summary>The ciphers' keys and vectors. Changing the store's makes every earlier save unreadable.</summary>
    public sealed class CipherSettings
    {
        private const int DesBytes = 8;
        private const int AesBytes = 16;

        public string StoreKey { get; set => field = OfLength(DesBytes, value); } = "";

        public string StoreIV { get; set => field = OfLength(DesBytes, value); } = "";

        public string AesKey { get; set => field = OfLength(AesBytes, value); } = "";

        public string AesIV { get; set => field = OfLength(AesBytes, value); } = "";

        /// <summary>
        /// Counts UTF-8 bytes, not characters, because WithKey encodes the text that way: eight
        /// letters "é" make 16 bytes. The compiler fills in the property's name for the message.
        /// </summary>
        private static string OfLength(int bytes, string value, [CallerMemberName] string name = "") =>
            Encoding.UTF8.GetByteCount(value) == bytes
                ? value
                : throw new ArgumentException($"{name} must be {bytes} bytes long.");
    }
}
