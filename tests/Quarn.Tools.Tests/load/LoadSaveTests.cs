/*
 * Checks the saves and uploads that a load run sends. LoadSaves.Make builds a save to fit a wanted
 * command size, and LoadUpload zips that save together with the arguments of one player. The
 * expected text comes from GFuncs.ObjectToJsonString, so a difference in key order or formatting
 * fails as surely as a wrong value.
 */
using System.IO.Compression;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools.Tests;

public sealed class LoadSaveTests
{
    /// <summary>What the server takes of a command that carries a save, once unzipped.</summary>
    private const int ServerCap = 8 * 1024 * 1024;

    [Theory]
    [InlineData(128 * 1024)]
    [InlineData(Uploader.CommandBytes)]
    public void ASaveFillsItsCommandAsTheGameWouldSendItAndNoMore(int bytes)
    {
        string save = LoadSaves.Make(bytes);
        var command = new JObject { ["uid"] = "123456789", ["device_id"] = "load-uploader", ["ver"] = 1, ["data"] = save };

        int length = GFuncs.ObjectToJsonString(command).Length;

        // The size asked for is that of the whole command, not of the save alone: for 131072 the
        // length must lie between about 128451 and 131072.
        Assert.InRange(length, bytes * 0.98, Math.Min(bytes, ServerCap));
        Assert.NotNull(JObject.Parse(save)["gameData"]?["cells"]);
    }

    /// <summary>Unzipped as the server unzips a body, a player's upload is the command that the game would send.</summary>
    [Fact]
    public async Task AnUploadUnzipsToTheGamesCommandWithTheSaveLast()
    {
        string save = LoadSaves.Make(16 * 1024);
        var args = new JObject { ["device_id"] = "load-7", ["device_name"] = "load", ["ver"] = 1, ["uid"] = "100007" };
        var upload = new LoadUpload(save);

        using var unzipped = new StreamReader(new GZipStream(new MemoryStream(upload.Zip(args)), CompressionMode.Decompress));

        Assert.Equal(GFuncs.ObjectToJsonString(new JObject(args) { ["data"] = save }), await unzipped.ReadToEndAsync());
        (byte[] request, byte[] rest) = upload.Request(args, static length => [(byte)length, (byte)(length >> 8), (byte)(length >> 16)]);
        // The callback writes the body's length as three bytes, lowest first, and request and rest
        // joined must be that prefix and then the zipped body. The third byte is expected to be 0,
        // which holds only while the body stays under 65536 bytes.
        Assert.Equal([(byte)upload.Zip(args).Length, (byte)(upload.Zip(args).Length >> 8), 0, .. upload.Zip(args)], [.. request, .. rest]);
    }
}
