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

    // The picture of the whole file, among those of its parts, which go by the place of their first element.
    private const int WholeFile = -1;

    private static readonly Shelf Kept = new();
    private static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Ignore };
    private static readonly Lock Compiler = new();
    private static readonly HashSet<string> Inked =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "text", "image", "svg"];

    private readonly string _path;
    // A file may be compiled ahead on a worker while the main loop reaches for it.
    private readonly Lock _gate = new();
    // Compiles take turns on this rather than on the gate: making a sprite of a file only asks the gate what the file holds,
    // and must not wait while a worker compiles it.
    private readonly Lock _compiling = new();
    // Only the recorded drawing is kept: the parsed document and scene behind it are many times its size. A part that a
    // sprite stands for and that is not compiled yet is here without a picture, and keeps the parsed elements read.
    private readonly Dictionary<int, SKPicture?> _pictures = [];
    private List<XElement>? _inOrder;
    // Cutting a picture that was compiled in pieces ahead must not read the file again.
    private (int[] Part, string? Group)[]? _pieces;

    private SvgFile(string path)
    {
        _path = path;
        Header = Read(ArtHeader.Read);
    }

    public ArtHeader Header { get; }

    /// <summary>What the kept files hold: how many, how many keep their parsed elements, and the recorded drawings' bytes.</summary>
    internal static (int Files, int Parsed, long PictureBytes) Holding => Kept.Holding;

    /// <summary>The parsed elements are kept, for a part that is wanted and not compiled yet.</summary>
    internal bool IsParsed
    {
        get
        {
            lock (_gate)
                return _inOrder != null;
        }
    }

    /// <summary>The file's elements in document order, read again if they were let go.</summary>
    private List<XElement> InOrder => _inOrder ??= [.. Read(XElement.Load).DescendantsAndSelf()];

    private XElement Root => InOrder[0];

    public static SvgFile Open(string path) => Kept.Open(FileBehind(Path.GetFullPath(path), MostLinksFollowed));

    public static SKSvg Compile(string text)
    {
        lock (Compiler)
        {
            var drawing = new SKSvg();
            drawing.FromSvg(text);
            return drawing;
        }
    }

    /// <summary>The whole file is to be drawn.</summary>
    public void WantWhole()
    {
        lock (_gate)
            Want(WholeFile);
    }

    /// <summary>The named group, to be drawn alone; null when there is none.</summary>
    public int[]? FindGroup(string id)
    {
        lock (_gate)
        {
            int at = InOrder.FindIndex(element => element != Root && GroupId(element) == id);
            if (at < 0)
                return null;
            Want(at);
            return [at];
        }
    }

    /// <summary>The top level in drawing order, each to be drawn alone: each named group, and each run of other shapes.</summary>
    public List<(int[] Part, string? Group)> Pieces()
    {
        lock (_gate)
        {
            _pieces ??= FindPieces();
            foreach ((int[] part, _) in _pieces)
                Want(part[0]);
            return [.. _pieces];
        }
    }

    private (int[] Part, string? Group)[] FindPieces()
    {
        List<List<XElement>> pieces = [];
        foreach (XElement element in Root.Elements().Where(IsInked))
        {
            if (pieces.Count == 0 || GroupId(element) != null || GroupId(pieces[^1][0]) != null)
                pieces.Add([]);
            pieces[^1].Add(element);
        }

        List<XElement> inOrder = InOrder;
        return [.. pieces.Select(piece => (piece.Select(element => inOrder.IndexOf(element)).ToArray(), GroupId(piece[0])))];
    }

    /// <summary>Draws the given part alone, or the whole file when there is none.</summary>
    public void Paint(SKCanvas canvas, int[]? only = null) => canvas.DrawPicture(Picture(only));

    /// <summary>Compiles the whole file, or each of its pieces, now if it is not yet.</summary>
    public void Prepare(bool inPieces)
    {
        if (!inPieces)
        {
            WantWhole();
            Picture(only: null);
        }
        else
        {
            Pieces().ForEach(piece => Picture(piece.Part));
        }
    }

    private static string? GroupId(XElement element) => element.Name.LocalName == "g" ? element.Attribute("id")?.Value : null;

    private void Want(int key) => _pictures.TryAdd(key, null);

    private SKPicture Picture(int[]? only)
    {
        int key = only?[0] ?? WholeFile;
        lock (_gate)
        {
            if (_pictures.GetValueOrDefault(key) is { } kept)
                return kept;
        }

        lock (_compiling)
        {
            (XElement Root, List<XElement>? Part) wanted;
            lock (_gate)
            {
                if (_pictures.GetValueOrDefault(key) is { } kept)
                    return kept;
                wanted = (Root, only?.Select(at => InOrder[at]).ToList());
            }

            // Compiling reads the parsed elements and changes none of them.
            SKPicture picture = Load(wanted.Root, wanted.Part);
            lock (_gate)
            {
                _pictures[key] = picture;
                LetGoOfElementsOnceCompiled();
            }

            return picture;
        }
    }

    /// <summary>Once every part wanted so far is compiled, nothing needs the parsed elements, which weigh far more.</summary>
    private void LetGoOfElementsOnceCompiled()
    {
        foreach (SKPicture? picture in _pictures.Values)
        {
            if (picture == null)
                return;
        }

        _inOrder = null;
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

    private SKPicture Load(XElement parsed, List<XElement>? only)
    {
        XElement root = only == null ? new XElement(parsed) : Isolate(parsed, only);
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

        public (int Files, int Parsed, long PictureBytes) Holding
        {
            get
            {
                lock (_gate)
                {
                    (int parsed, long bytes) = (0, 0);
                    foreach ((_, SvgFile file) in _files)
                    {
                        lock (file._gate)
                        {
                            parsed += file.IsParsed ? 1 : 0;
                            foreach (SKPicture? picture in file._pictures.Values)
                                bytes += picture?.ApproximateBytesUsed ?? 0;
                        }
                    }

                    return (_files.Count, parsed, bytes);
                }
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
