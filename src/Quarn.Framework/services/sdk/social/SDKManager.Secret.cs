using System.Security.Cryptography;
using System.Text;

namespace QuarnFramework;

public sealed partial class SDKManager
{
    public const string SocialSecretsFileName = "social-secrets.json";

    // Without a data folder nothing outlives the run, so neither need its secrets.
    private static readonly PerRun<Dictionary<string, string>> UnkeptSocialSecrets = new(static () => []);

    /// <summary>
    /// The secret that the social network gives the id, which proves the id to the game's server as "aid_secret". The
    /// stand-in makes one at random the first time and keeps it in the data folder, beside the device's id: folders meant as
    /// one person hold the same file, as they give the same <c>Services.SocialID</c>.
    /// </summary>
    public static string SocialSecretOf(string socialID)
    {
        if (App.Current.Options.DataFolder is not { } folder)
        {
            Dictionary<string, string> unkept = UnkeptSocialSecrets.Value;
            return unkept.TryGetValue(socialID, out string? secret) ? secret : unkept[socialID] = NewSecret();
        }

        string path = Path.Combine(folder, SocialSecretsFileName);
        try
        {
            JObject secrets = File.Exists(path) ? SaveJson.Read<JObject>(File.ReadAllText(path)) : [];
            if (secrets[socialID] is JValue { Type: JTokenType.String } kept && $"{kept}".Length > 0)
                return $"{kept}";
            string secret = NewSecret();
            secrets[socialID] = secret;
            StoreSecrets(path, secrets);
            return secret;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A secret that is forgotten could never bind its id again, nor take its island over.
            App.Fail($"{path} cannot be used: {error.Message}");
            return "";
        }
    }

    private static void StoreSecrets(string path, JObject secrets)
    {
        string draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // This waits for the disk: a binding made with a secret that a power cut then loses could not be proved again.
        App.Current.Options.StoreFiles.Write(draft, Encoding.UTF8.GetBytes(secrets.ToString()));
        File.Move(draft, path, overwrite: true);
    }

    // A credential, so not from the seeded random source.
    private static string NewSecret() => RandomNumberGenerator.GetHexString(64, lowercase: true);
}
