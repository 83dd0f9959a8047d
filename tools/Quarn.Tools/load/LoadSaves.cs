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
