/*
 * Drives a player on a small island through merges and drags, lets the save period pass, then
 * kills the game and relaunches it to see what reached the disk. `Player` keeps the data folder
 * across the kill, so `ComeBack` reads what the earlier run stored. Tests that ask how often the
 * game saved compare `versionCode`, which goes up by one with a save. The timing matters: the
 * waits use `PeriodicSaveSeconds` plus one second, so a due save has had time to happen.
 */
namespace Quarn.Game.Tests;

/// <summary>What the player changes reaches the disk within the period, and a game left alone writes nothing.</summary>
public sealed class PeriodicSaveTests : IDisposable
{
    private const int Tree = TestItems.Tree;
    /// <summary>
    /// Dragging the Tree at (3, 3) onto (5, 5) puts it beside the one at (5, 6); the three become a
    /// single `Tree + 1` at (5, 5).
    /// </summary>
    private static readonly (int, int)[] Group = [(3, 3), (5, 5), (5, 6)];

    private readonly Player _player = new Island().Items(Tree, Group).Items(TestItems.Flower, (8, 8)).Start();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AMergeIsOnTheDiskAfterThePeriodWithoutAPause()
    {
        Merge();
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);

        _player.Kill();
        _player.ComeBack();

        Assert.Equal((1, 0, Tree + 1), (_player.CountOf(Tree + 1), _player.CountOf(Tree), _player.IdAt(5, 5)));
    }

    [Fact]
    public void AKillJustAfterAMergeCostsAtMostThatMerge()
    {
        _player.Drag((8, 8), (9, 9));
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);
        // The flower's move is a full period old by now, while this merge may or may not have been
        // saved before the kill.
        Merge();

        _player.Kill();
        _player.ComeBack();

        Assert.Equal(TestItems.Flower, _player.IdAt(9, 9));
        // Either the whole merge was stored or none of it. A mix such as (2, 1) would mean that a
        // half-done merge was saved.
        Assert.Contains((_player.CountOf(Tree), _player.CountOf(Tree + 1)), new[] { (3, 0), (0, 1) });
        Assert.Empty(MapAudit.Faults());
    }

    [Fact]
    public void ASaveInAMergesFlightKeepsTheGroupWhereItWas()
    {
        // With the period spent before anything changes, the save falls due at once, so it lands
        // in the two frames after the release, before the merged piece exists.
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);
        uint version = SaveManager.Instance._rootSaveData.commonData.versionCode;
        _player.Press((3, 3));
        _player.MoveTo((5, 5));
        _player.Wait(0.3);
        _player.Release();
        _player.WaitFrames(2);
        Assert.Equal(version + 1, SaveManager.Instance._rootSaveData.commonData.versionCode);
        Assert.Equal(0, _player.CountOf(Tree + 1));
        // Waits for the write to finish, so the kill cannot cut it off and the relaunch reads the
        // save made in mid-merge.
        Preferences.Flush();

        _player.Kill();
        _player.ComeBack();

        Assert.Equal((3, 0), (_player.CountOf(Tree), _player.CountOf(Tree + 1)));
        Assert.Equal([Tree, Tree, Tree], Group.Select(grid => _player.IdAt(grid.Item1, grid.Item2)));
        Assert.Empty(MapAudit.Faults());
    }

    [Fact]
    public void AWriteThatFailedIsTriedAgainWithoutAMoveOnceTheDiskTakesIt()
    {
        // The launch's own write may still hold the draft, which would both refuse the obstacle and fail in its place.
        Assert.True(Preferences.Flush());
        // A directory under the draft's name keeps the draft file from being created, so the write
        // fails until the directory is deleted.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(_player.DataFolder, "preferences.draft"));
        Merge();
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);
        Assert.False(Preferences.Flush());

        obstacle.Delete();
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);
        _player.Kill();
        _player.ComeBack();

        Assert.Equal((1, 0, Tree + 1), (_player.CountOf(Tree + 1), _player.CountOf(Tree), _player.IdAt(5, 5)));
    }

    [Fact]
    public void AGameLeftAloneWritesNothing()
    {
        _player.Drag((8, 8), (9, 9));
        _player.Wait(SaveManager.PeriodicSaveSeconds + 1);
        IdleSaveTests.AssertNotWrittenForFiveMinutes(_player);
    }

    [Fact]
    public void WhileTheFirstStepsHoldSavesBackNothingIsWritten()
    {
        uint version = SaveManager.Instance._rootSaveData.commonData.versionCode;
        SaveManager.Instance._forbidenSavesAndHeartSync = true;

        Merge();
        _player.Wait(SaveManager.PeriodicSaveSeconds * 2);
        Assert.Equal(version, SaveManager.Instance._rootSaveData.commonData.versionCode);

        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        // One second is enough here, not a whole period: the save is overdue, and all that was
        // held back goes into a single one.
        _player.Wait(1);
        Assert.Equal(version + 1, SaveManager.Instance._rootSaveData.commonData.versionCode);
    }

    private void Merge()
    {
        _player.Drag((3, 3), (5, 5));
        _player.WaitUntil(() => _player.CountOf(Tree + 1) == 1);
        _player.Wait(1);
    }
}
