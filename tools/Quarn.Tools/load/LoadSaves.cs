using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Save trees of a given size, shaped as the game's are: many small cells.</summary>
internal static class LoadSaves
{
    /// <summary>Each cell costs this many bytes more once the save is a text inside a command, for its escaped quotes.</summary>
    private const int QuotesPerCell = 6;

    /// <param name="bytesInCommand">How long the save may be once it is a text in a command's JSON.</param>
    public static string Make(int bytesInCommand)
    {
        List<string> cells = [];
        for (int length = 0; ; length += cells[^1].Length + 1 + QuotesPerCell)
        {
            string cell = $$"""{"ID":{{200000000 + cells.Count * 7919}},"posIndex":"{{cells.Count % 40}}_{{cells.Count / 40}}"}""";
            if (length + cell.Length + QuotesPerCell + 1 > bytesInCommand - 200)
                break;
            cells.Add(cell);
        }

        return $$$"""{"commonData":{"lastRefreshDeviceID":"load"},"gameData":{"cells":[{{{string.Join(',', cells)}}}]}}""";
    }
}

/// <summary>
/// A player's upload: its arguments, then the save as "data", zipped as two gzip members one after the other, which unzip as
/// one stream to the command that the game sends. The save's member is made once for every player: zipped afresh for each
/// upload, a crowd's saves had the load deflating megabytes a second and collecting what that left.
/// </summary>
internal sealed class LoadUpload(string save)
{
    private readonly byte[] _zippedSave = GZipCompress.CompressToGZip($",\"data\":{JsonConvert.ToString(save)}}}");

    /// <summary>The upload's body.</summary>
    /// <param name="args">The beat's arguments, which the save joins as "data".</param>
    public byte[] Zip(JObject args) => [.. ZippedHead(args), .. _zippedSave];

    /// <summary>
    /// The upload as a request: the head that <paramref name="head"/> writes for the body's length with the body's first
    /// member, then the save's member, which is sent as it is, never copied.
    /// </summary>
    public (byte[] Request, byte[] Save) Request(JObject args, Func<long, byte[]> head)
    {
        byte[] zippedHead = ZippedHead(args);
        return ([.. head(zippedHead.Length + _zippedSave.Length), .. zippedHead], _zippedSave);
    }

    private static byte[] ZippedHead(JObject args) => GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(args)[..^1]); // without its closing brace
}
