/*
 * Checks that taking a due notice hands out the latest one whose time has come and drops the
 * earlier ones with it.
 */
namespace Quarn.Desktop.Tests;

public sealed class NoticesTests
{
    [Fact]
    public void TheLatestDueNoticeIsGivenOnce()
    {
        DateTimeOffset start = DateTimeOffset.UnixEpoch;
        var notices = new Notices();
        notices.Add(start.AddHours(9), "", "Much later");
        notices.Add(start.AddHours(2), "Orders", "Two\nare ready");
        notices.Add(start.AddHours(1), "", "Workers are awake");

        Assert.Null(notices.TakeDue(start));
        Assert.Equal("Orders: Two are ready", notices.TakeDue(start.AddHours(2)));
        // The notice for the first hour is discarded, not merely postponed.
        Assert.Null(notices.TakeDue(start.AddHours(3)));
        Assert.Equal("Much later", notices.TakeDue(start.AddHours(10)));
    }
}
