/*
 * Walks the names in Art.Names, grouped by the part before the first slash, and draws each group
 * as numbered PNG sheets in the given folder. Write starts its own app, sized to hold exactly one
 * sheet, and shows, steps, saves and destroys one sheet at a time, while Entry builds a single
 * cell. Errors logged along the way are gathered and returned rather than thrown.
 */
namespace Quarn.Tools;

/// <summary>
/// Draws each folder of art on sheets: every picture large, and at the size at which it must still be told apart.
/// </summary>
internal static class ContactSheets
{
    private const int Columns = 10;
    private const int Rows = 4;
    private const float SmallSide = 48;

    private static readonly Vector2 Cell = new(184, Screen.DesignHeight / Rows);

    /// <summary>Answers the errors that the pictures gave.</summary>
    public static List<string> Write(string folder)
    {
        List<string> errors = [];
        using App app = App.Start(new AppOptions { PixelWidth = (int)Cell.X * Columns, PixelHeight = (int)Screen.DesignHeight });
        Log.Written += (level, message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        foreach (IGrouping<string, string> group in Art.Names.GroupBy(static name => name.Split('/')[0]))
        {
            // Forty names fill a page, so a group of 41 gives two files, ending in -1 and -2, the
            // second with one picture.
            foreach ((int page, string[] names) in group.Chunk(Columns * Rows).Index())
            {
                RectNode sheet = Ui.Solid("Sheet", Palette.SkyBottom).With(new Canvas { FillsScreen = true })
                    .Holding(Ui.Grid("Pictures", Columns, Cell, 0, [.. names.Select(Entry)]).At(Anchor.TopLeft));
                app.Step(0);
                Renderer.SavePicture(Path.Combine(folder, $"{group.Key}-{page + 1}.png"));
                // Must go before the next pass, or the next sheet would share the screen with this
                // one.
                sheet.DestroyNow();
            }
        }

        return errors;
    }

    private static RectNode Entry(string name) => Ui.Box(name,
        Ui.Icon("Large", name, 140).At(-16, 14),
        Ui.Icon("Small", name, SmallSide).At(Anchor.BottomRight, -2, 30),
        Theme.Note("Name", name[(name.IndexOf('/') + 1)..], Theme.SmallestText).AlongBottom(4, 24));
}
