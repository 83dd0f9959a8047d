/*
 * Checks that properties are read and written by name, either through one-off `Get` and `Set`
 * calls or through a kept accessor from `Of`, with `Sample` offering one property for each case.
 */
namespace Quarn.Game.Tests;

public sealed class RecordPropertiesTests
{
    [Fact]
    public void APropertyIsReachedAsItsOwnTypeAsAWiderOneAndWithoutAPublicSetter()
    {
        var record = new Sample();

        RecordProperties.Set(record, nameof(Sample.Count), 4);
        RecordProperties.Set(record, nameof(Sample.Name), "b");
        // The setter of `Hidden` is private, yet it is found and used.
        RecordProperties.Set(record, nameof(Sample.Hidden), 2);

        Assert.Equal((4, "b", 2), (record.Count, record.Name, record.Hidden));
        Assert.Equal(4, RecordProperties.Get<int>(record, nameof(Sample.Count)));
        Assert.Equal(4, RecordProperties.Get<object>(record, nameof(Sample.Count)));
        Assert.Equal("b", RecordProperties.Get<object>(record, nameof(Sample.Name)));
        Assert.Equal(3, RecordProperties.Get<int>(record, nameof(Sample.Fixed)));
        // `Fixed` has no setter at all, so it can be read as 3 but writing it throws.
        Assert.Throws<ArgumentException>(() => RecordProperties.Set(record, nameof(Sample.Fixed), 1));
        // An int can be read as `object`, which is wider, but not as `string`: the value is cast,
        // not converted.
        Assert.Throws<InvalidCastException>(() => RecordProperties.Get<string>(record, nameof(Sample.Count)));
    }

    [Fact]
    public void AKeptPropertyReachesEachRecordThatItIsGiven()
    {
        // The accessor is bound to a type and a name, not to a record, so one instance serves both
        // samples and setting the second leaves the first at 1.
        RecordProperties.Accessor<int> count = RecordProperties.Of<int>(typeof(Sample), nameof(Sample.Count));
        var (first, second) = (new Sample { Count = 1 }, new Sample { Count = 2 });

        count.Set(second, 7);

        Assert.Equal((1, 7), (count.Get(first), count.Get(second)));
    }

    private sealed class Sample
    {
        public int Count { get; set; }

        public string Name { get; set; } = "a";

        public int Fixed => 3;

        public int Hidden { get; private set; }
    }
}
