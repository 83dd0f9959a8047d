using System.IO.Compression;
using System.Text;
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
/// A player's upload, zipped as the game zips it, from the save's JSON text made once: built afresh as a tree and a string
/// for each upload, a crowd's saves alone had the load collecting most of the time, and its pauses were what it measured.
/// </summary>
internal sealed class LoadUpload(string save)
{
    private readonly byte[] _field = Encoding.UTF8.GetBytes($",\"data\":{JsonConvert.ToString(save)}}}");

    /// <param name="args">The beat's arguments, which the save joins as "data".</param>
    public byte[] Zip(JObject args)
    {
        string head = GFuncs.ObjectToJsonString(args);
        using var zipped = new MemoryStream();
        using (var gzip = new GZipStream(zipped, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(head[..^1])); // without its closing brace
            gzip.Write(_field);
        }

        return zipped.ToArray();
    }
}
