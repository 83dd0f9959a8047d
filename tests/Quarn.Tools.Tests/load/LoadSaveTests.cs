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

        Assert.InRange(length, bytes * 0.98, Math.Min(bytes, ServerCap));
        Assert.NotNull(JObject.Parse(save)["gameData"]?["cells"]);
    }
}
