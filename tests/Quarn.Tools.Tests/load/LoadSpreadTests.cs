namespace Quarn.Tools.Tests;

public sealed class LoadSpreadTests
{
    /// <summary>A p99 is the worst only where fewer than 100 samples leave no other to take.</summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(50, 50, 26)]
    [InlineData(100, 99, 51)]
    [InlineData(101, 100, 51)]
    [InlineData(1000, 990, 501)]
    public void The_p99_is_the_sample_at_its_nearest_rank(int count, double p99, double median)
    {
        (double actualMedian, double actualP99, double max) = Load.Spread(Enumerable.Range(1, count).Select(static n => (double)n).Reverse());

        Assert.Equal((median, p99, count), (actualMedian, actualP99, max));
    }
}
