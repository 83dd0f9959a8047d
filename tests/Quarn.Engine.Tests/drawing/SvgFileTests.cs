/*
 * Checks two promises of SvgFile: one object serves a file whichever path reaches it, and the
 * parsed elements are dropped as soon as nothing wanted is left to draw from them. The tests write
 * small pictures into a temporary folder and follow IsParsed from call to call. xUnit builds a new
 * instance for each test, so each has its own folder, which Dispose deletes with its contents.
 */
using SkiaSharp;

namespace Quarn.Engine.Tests;

/// <summary>What the process keeps of a picture file, whichever folder it is read through.</summary>
public sealed class SvgFileTests : IDisposable
{
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="5"/></svg>""";

    private const string Groups = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="left"><rect width="5" height="5" fill="red"/></g>
        <circle cx="5" cy="8" r="1"/><g id="right"><rect x="5" width="5" height="5" fill="blue"/></g></svg>
        """;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quarn-svg-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void A_file_read_through_links_is_read_once_and_a_file_that_has_gone_is_let_go()
    {
        string shipped = Write("shipped/art/items/post.svg");
        Directory.CreateDirectory(At("linked/art"));
        Directory.CreateSymbolicLink(At("linked/art/items"), At("shipped/art/items"));
        Directory.CreateSymbolicLink(At("whole"), At("shipped"));
        File.CreateSymbolicLink(At("post.svg"), shipped);

        SvgFile opened = SvgFile.Open(shipped);
        // These paths go through a linked folder halfway down, a linked ancestor, a link to the
        // file itself, and a step up and down again inside a linked folder.
        Assert.All(
            new[] { "linked/art/items/post.svg", "whole/art/items/post.svg", "post.svg", "whole/art/../art/items/post.svg" },
            path => Assert.Same(opened, SvgFile.Open(At(path))));

        string passing = Write("passing/post.svg");
        SvgFile first = SvgFile.Open(passing);
        Assert.Same(first, SvgFile.Open(passing));
        Directory.Delete(At("passing"), recursive: true);
        // Opening this many other files makes a sweep due, and the sweep has to forget the deleted
        // file. Each name is new, so no open is answered by a file already kept.
        for (int other = 0; other < SvgFile.OpenedBetweenSweeps; other++)
            SvgFile.Open(Write($"others/{other}.svg"));

        Write("passing/post.svg");
        Assert.NotSame(first, SvgFile.Open(passing));
        Assert.Same(opened, SvgFile.Open(shipped));
    }

    [Fact]
    public void The_parsed_elements_are_let_go_once_every_wanted_part_is_drawn_and_read_again_for_another()
    {
        SvgFile file = SvgFile.Open(Write("groups.svg", Groups));
        using var bitmap = new SKBitmap(10, 10);
        using var canvas = new SKCanvas(bitmap);

        int[] left = file.FindGroup("left")!;
        int[] right = file.FindGroup("right")!;
        // Both groups were looked up before the first paint, so after the left one is drawn the
        // right one is still wanted and the elements must stay.
        file.Paint(canvas, left);
        Assert.True(file.IsParsed);
        file.Paint(canvas, right);
        Assert.False(file.IsParsed);

        // A part drawn before is drawn again from its recording; another is found in the file read anew.
        file.Paint(canvas, left);
        Assert.False(file.IsParsed);
        // Even a search that finds nothing needs the elements, so it reads the file again and
        // leaves it parsed until the next wanted part is drawn.
        Assert.Null(file.FindGroup("none"));
        Assert.True(file.IsParsed);
        file.WantWhole();
        file.Paint(canvas);
        Assert.False(file.IsParsed);
        // The red square spans x 0 to 5 and the blue one x 5 to 10, so one pixel is taken from
        // each.
        Assert.Equal([SKColors.Red, SKColors.Blue], new[] { bitmap.GetPixel(2, 2), bitmap.GetPixel(7, 2) });

        // The circle between the two groups belongs to neither, so it becomes a piece of its own
        // without a name.
        List<(int[] Part, string? Group)> pieces = file.Pieces();
        Assert.Equal(["left", null, "right"], pieces.Select(static piece => piece.Group));
        Assert.Equal(left, pieces[0].Part);
        pieces.ForEach(piece => file.Paint(canvas, piece.Part));
        Assert.False(file.IsParsed);
    }

    [Fact]
    public void A_file_compiled_in_pieces_ahead_is_cut_again_without_reading_it()
    {
        SvgFile file = SvgFile.Open(Write("pieces.svg", Groups));
        file.Prepare(inPieces: true);
        Assert.False(file.IsParsed);

        List<(int[] Part, string? Group)> pieces = file.Pieces();
        Assert.False(file.IsParsed);
        Assert.Equal(["left", null, "right"], pieces.Select(static piece => piece.Group));
        // Emptying the returned list must not touch what the file remembers, so the next call
        // still gives three pieces.
        pieces.Clear();
        Assert.Equal(3, file.Pieces().Count);
    }

    private string At(string relativePath) => Path.Combine(_root.FullName, relativePath);

    private string Write(string relativePath, string text = Picture)
    {
        string path = At(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
