namespace Quarn.Engine.Tests;

/// <summary>What the process keeps of a picture file, whichever folder it is read through.</summary>
public sealed class SvgFileTests : IDisposable
{
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="5"/></svg>""";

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
        Assert.All(
            new[] { "linked/art/items/post.svg", "whole/art/items/post.svg", "post.svg", "whole/art/../art/items/post.svg" },
            path => Assert.Same(opened, SvgFile.Open(At(path))));

        string passing = Write("passing/post.svg");
        SvgFile first = SvgFile.Open(passing);
        Assert.Same(first, SvgFile.Open(passing));
        Directory.Delete(At("passing"), recursive: true);
        for (int other = 0; other < SvgFile.OpenedBetweenSweeps; other++)
            SvgFile.Open(Write($"others/{other}.svg"));

        Write("passing/post.svg");
        Assert.NotSame(first, SvgFile.Open(passing));
        Assert.Same(opened, SvgFile.Open(shipped));
    }

    private string At(string relativePath) => Path.Combine(_root.FullName, relativePath);

    private string Write(string relativePath)
    {
        string path = At(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Picture);
        return path;
    }
}
