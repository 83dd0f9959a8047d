using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>What a launch without a window learns from a copy of the store: that it is sound, and where to press.</summary>
/// <param name="Buttons">Those that close whatever greets the player, in order.</param>
internal sealed record Rehearsal(List<Vector2> Buttons, Vector2[] Items, MD5Cryptogram Cipher)
{
    public const int Width = 1024;
    public const int Height = (int)Screen.DesignHeight;

    private const double GreetingSeconds = 2;
    private const int MostGreetings = 10;

    public static void GrowIsland(string folder, Random dice)
    {
        using Player player = NewPlayer();
        player.ComeBack();
        GrownSave.Grow(player, dice, guided: false);
        player.Quit();
        CopyStore(player.DataFolder, folder);
        File.WriteAllText(Path.Combine(folder, "window-size.txt"), $"{Width}x{Height}");
    }

    public static Rehearsal Of(string folder)
    {
        using Player player = NewPlayer();
        CopyStore(folder, player.DataFolder);
        player.ComeBack();
        player.Wait(GreetingSeconds);
        if (MapAudit.Faults().FirstOrDefault() is { } fault)
            throw new HarnessException($"The stored island is not sound: {fault}");

        List<Vector2> buttons = [];
        while (buttons.Count < MostGreetings && player.CanReach("CloseButton"))
        {
            buttons.Add(player.PointOf("CloseButton"));
            player.Click("CloseButton");
            player.Wait(GreetingSeconds);
        }

        Vector2[] items =
        [
            .. from block in BlockHelper.Instance._blocks
            let grid = block._curPosIndex
            where CellHelper.Instance.GetCellByPosIndex(grid) != null
                && MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived)
                && player.CanReach(grid)
            select player.PointOf(grid),
        ];
        return items.Length > 0
            ? new Rehearsal(buttons, items, new MD5Cryptogram())
            : throw new HarnessException("No item is in reach.");
    }

    private static Player NewPlayer() => new(new LaunchOptions { PixelWidth = Width, PixelHeight = Height })
    {
        Clock = { Now = TimeProvider.System.GetUtcNow() },
    };

    private static void CopyStore(string from, string to) =>
        File.Copy(Path.Combine(from, Preferences.FileName), Path.Combine(to, Preferences.FileName));
}
