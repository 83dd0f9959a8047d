namespace Quarn.Game.Tests;

/// <summary>A role's kind decides which goods it makes and which roles a dialog lists as its own.</summary>
public sealed class RoleKindTests
{
    // The key is taken in single precision: ids from about ...9950 up round into the next ten thousand.
    [Theory]
    [InlineData(706000001, 70600)]
    [InlineData(706009949, 70600)]
    [InlineData(706009950, 70600)]
    [InlineData(706009960, 70601)]
    [InlineData(706009999, 70601)]
    [InlineData(706010000, 70601)]
    [InlineData(123459999, 12346)]
    [InlineData(99999, 9)]
    [InlineData(9999, 0)]
    [InlineData(0, 0)]
    public void The_kind_key_is_the_single_precision_product(int id, int key) =>
        Assert.Equal(key, GoodsOrderHelper.KindOfRole(id));

    // The text of the id is compared, so the ids need not have the same number of digits, and no rounding is involved.
    [Theory]
    [InlineData(706000001, 706009999, true)]
    [InlineData(706009999, 706010000, false)]
    [InlineData(706000001, 70600, true)]
    [InlineData(706000001, 7060, false)]
    [InlineData(1234, 1234, true)]
    [InlineData(1234, 12345, false)]
    [InlineData(-1, -1, true)]
    [InlineData(-70600001, -70601000, true)]
    public void Roles_are_alike_when_their_ids_begin_with_the_same_five_characters(int one, int other, bool alike)
    {
        Assert.Equal(alike, GoodsOrderHelper.HaveSameKindText(one, other));
        Assert.Equal(alike, GoodsOrderHelper.HaveSameKindText(other, one));
    }
}
