using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quarn.Engine;

/// <summary>
/// One art file, read in stages as they are needed: header, elements, drawing. Shared by all runs, and kept by the file that
/// holds it, so that a folder of links to the shipped art reads each shipped picture once however many such folders there are.
/// </summary>
internal sealed class SvgFile
{
    // The shipped art is some 550 files, and stays. Files of folders made for a while are let go once they are gone, or,
    // past this many files, the longest kept.
    private const int MostKept = 1024;

    // How many new files are opened between looks for the ones whose file has gone.
    internal const int OpenedBetweenSweeps = 64;

    // As the system allows before giving up on a chain of links.
    private const int MostLinksFollowed = 40;

    private static readonly Shelf Kept = new();
    private static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Ignore };
    private static readonly Lock Compiler = new();
    private static readonly HashSet<string> Inked =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "text", "image", "svg"];

    private readonly string _path;
    // A file may be compiled ahead on a worker while the main loop reaches for it.
    private readonly Lock _gate = new();
    // Only the recorded drawing is kept: the parsed document and scene behind it are many times its size.
    private readonly Dictionary<XElement, SKPicture> _pictures = [];

    private SvgFile(string path)
    {
        _path = path;
        Header = Read(ArtHeader.Read);
    }

    public ArtHeader Header { get; }

    public XElement Root
    {
        get
        {
            lock (_gate)
                return field ??= Read(XElement.Load);
        }
    }

    public static SvgFile Open(string path) => Kept.Open(FileBehind(Path.GetFullPath(path), MostLinksFollowed));

    public static string? GroupId(XElement element) => element.Name.LocalName == "g" ? element.Attribute("id")?.Value : null;

    public static SKSvg Compile(string text)
    {
        lock (Compiler)
        {
            var drawing = new SKSvg();
            drawing.FromSvg(text);
            return drawing;
        }
    }

    public XElement? FindGroup(string id) => Root.Descendants().FirstOrDefault(element => GroupId(element) == id);

    /// <summary>The top level in drawing order: each named group alone, and each run of other shapes together.</summary>
    public List<List<XElement>> Pieces()
    {
        List<List<XElement>> pieces = [];
        foreach (XElement element in Root.Elements().Where(IsInked))
        {
            if (pieces.Count == 0 || GroupId(element) != null || GroupId(pieces[^1][0]) != null)
                pieces.Add([]);
            pieces[^1].Add(element);
        }

        return pieces;
    }

    /// <summary>Draws the given sibling elements alone, or the whole file when there are none.</summary>
    public void Paint(SKCanvas canvas, List<XElement>? only = null) => canvas.DrawPicture(Picture(only));

    /// <summary>Compiles the whole file, or each of its pieces, now if it is not yet.</summary>
    public void Prepare(bool inPieces)
    {
        if (!inPieces)
            Picture(only: null);
        else
            Pieces().ForEach(piece => Picture(piece));
    }

    private SKPicture Picture(List<XElement>? only)
    {
        lock (_gate)
        {
            XElement key = only?[0] ?? Root;
            if (!_pictures.TryGetValue(key, out SKPicture? picture))
                picture = _pictures[key] = Load(only);
            return picture;
        }
    }

    /// <summary>The path with every link in it followed: the file whose text is read.</summary>
    private static string FileBehind(string path, int linksLeft)
    {
        for (string? part = path; part != null && linksLeft > 0; part = Path.GetDirectoryName(part))
        {
            if (new FileInfo(part).LinkTarget is not { } target)
                continue;
            string resolved = Path.GetFullPath(target, Path.GetDirectoryName(part) ?? part);
            return FileBehind(Path.GetFullPath(resolved + path[part.Length..]), linksLeft - 1);
        }

        return path;
    }

    private static bool IsInked(XElement element) => Inked.Contains(element.Name.LocalName);

    /// <summary>What is left out moves into a defs element, where a <c>use</c> can still refer to it.</summary>
    private static XElement Isolate(XElement element, List<XElement> kept) => new(
        element.Name,
        element.Attributes(),
        element.Elements().Select(child =>
            kept.Contains(child) || !IsInked(child) ? child
            : kept[0].Ancestors().Contains(child) ? Isolate(child, kept)
            : new XElement(child.Name.Namespace + "defs", child)));

    private SKPicture Load(List<XElement>? only)
    {
        XElement root = only == null ? new XElement(Root) : Isolate(Root, only);
        root.SetAttributeValue("width", Header.Size.X);
        root.SetAttributeValue("height", Header.Size.Y);
        SKSvg drawing;
        try
        {
            drawing = Compile(root.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception exception)
        {
            throw new ContentException(_path, exception.Message, exception);
        }

        using (drawing)
            return drawing.Picture is { } picture ? Keep(picture) : throw new ContentException(_path, "it cannot be drawn.");
    }

    /// <summary>A picture of its own that refers to the drawing, which then outlives the library's objects.</summary>
    private static SKPicture Keep(SKPicture drawing)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }

    private T Read<T>(Func<XmlReader, T> read)
    {
        try
        {
            using FileStream stream = File.OpenRead(_path);
            using var reader = XmlReader.Create(stream, Reading);
            return read(reader);
        }
        catch (Exception exception)
            when (exception is XmlException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException(_path, exception.Message, exception);
        }
    }

    /// <summary>The files kept, oldest first.</summary>
    private sealed class Shelf
    {
        private readonly OrderedDictionary<string, SvgFile> _files = new(StringComparer.Ordinal);
        private readonly Lock _gate = new();
        private int _openedSinceSweep;

        public SvgFile Open(string file)
        {
            lock (_gate)
            {
                if (_files.TryGetValue(file, out SvgFile? kept))
                    return kept;
                var opened = new SvgFile(file);
                MakeRoom();
                _files.Add(file, opened);
                return opened;
            }
        }

        private void MakeRoom()
        {
            if (++_openedSinceSweep >= OpenedBetweenSweeps || _files.Count >= MostKept)
            {
                _openedSinceSweep = 0;
                for (int index = _files.Count - 1; index >= 0; index--)
                {
                    if (!File.Exists(_files.GetAt(index).Key))
                        _files.RemoveAt(index);
                }
            }

            while (_files.Count >= MostKept)
                _files.RemoveAt(0);
        }
    }
}
