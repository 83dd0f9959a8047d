/// <summary>Finds, reads and updates map files. <c>content/maps/README.md</c> describes their form.</summary>
public static class MapSource
{
    public const string Folder = "maps";
    public const string Extension = ".map";

    /// <summary>The file of a map, from the content folder on. A friend's map has none, and stands for the own one.</summary>
    public static string FileOf(Defs.HomeMapType kind, int mapID)
    {
        Defs.HomeMapType shelf = kind is Defs.HomeMapType.Explore or Defs.HomeMapType.Activity ? kind : Defs.HomeMapType.Own;
        return $"{Folder}/{shelf}/Map{mapID.ToText()}{Extension}";
    }

    /// <summary>A fresh description, which the caller may change.</summary>
    /// <exception cref="ContentException">The file is missing or malformed; the message names the line.</exception>
    public static SoMap Load(string file) => Parse(file, Content.ReadText(file));

    public static SoMap Parse(string file, string text) => new MapReader(file).Read(text);

    /// <summary>
    /// The text of a map file with its fills replaced by those of <paramref name="map"/>, and all else as it was.
    /// </summary>
    public static string WithFills(string text, SoMap map)
    {
        List<string> lines = [];
        bool inFills = false;
        foreach (string line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line.TrimStart().StartsWith('['))
                inFills = line.TrimStart().StartsWith(MapReader.FillsSection, StringComparison.Ordinal);
            if (!inFills)
                lines.Add(line);
        }

        List<string> fills =
        [
            .. from fill in map._blockIDsInBlockStudioForActive.Index()
               where !string.IsNullOrWhiteSpace(fill.Item)
               let grid = map.GridOf(fill.Index)
               select $"{grid.X.ToText()} {grid.Y.ToText()} = {fill.Item.Trim()}",
        ];
        string rest = string.Join('\n', lines).TrimEnd() + "\n";
        return fills.Count == 0 ? rest : $"{rest}\n{MapReader.FillsSection}\n{string.Join('\n', fills)}\n";
    }
}
