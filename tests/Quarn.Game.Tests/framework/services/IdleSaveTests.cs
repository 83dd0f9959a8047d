/*
 * Checks that a game left idle does not rewrite its save file, even while gather power refills
 * from zero.
 */
namespace Quarn.Game.Tests;

/// <summary>The shipped island, on which more goes on by itself.</summary>
public sealed class IdleSaveTests
{
    [Fact]
    public void TheShippedIslandLeftAloneWritesNothingWhileItsPowerRecovers()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Settings = """{ "Tutorial": { "Open": false } }""" });
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, 0);
        player.Click(new Vector2(4, 300));
        // Lets the periodic save pass first, so that changes made during the start are already
        // stored.
        player.Wait(SaveManager.PeriodicSaveSeconds + 1);

        AssertNotWrittenForFiveMinutes(player);
        Assert.True(CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.GatherPower) > 0);
    }

    internal static void AssertNotWrittenForFiveMinutes(Player player)
    {
        string store = Path.Combine(player.DataFolder, Preferences.FileName);
        // Forces pending writes out before the baseline is taken; otherwise they would count as
        // idle writes.
        Preferences.Flush();
        (DateTime written, byte[] bytes) = (File.GetLastWriteTimeUtc(store), File.ReadAllBytes(store));

        player.Skip(TimeSpan.FromMinutes(5));
        Preferences.Flush();

        Assert.Equal(written, File.GetLastWriteTimeUtc(store));
        Assert.Equal(bytes, File.ReadAllBytes(store));
    }
}
