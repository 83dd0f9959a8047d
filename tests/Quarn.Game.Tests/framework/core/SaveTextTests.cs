/*
 * Compares the game's JSON writer with plain Newtonsoft output, and its UTF-8 writer with
 * Encoding.UTF8. Map builds a record with long arrays, Change alters one aspect of it, and
 * AssertFresh writes it and compares. A record is written several times in a test, because a
 * wrongly reused text can show only from the second write on. The byte tests do the same with
 * buffers handed back to KeptBytes.
 */
using System.Text;
using Newtonsoft.Json;

namespace Quarn.Game.Tests;

// A save reuses the text of a long array that has not changed since its last write; it must read exactly as a fresh write.
public sealed class SaveTextTests : CoreTest
{
    /// <summary>
    /// Equals the 40 columns times 40 rows set in Map, and is the length of the arrays built there.
    /// </summary>
    private const int Grids = 1600;

    /// <summary>
    /// Each name must have a case in Change; without one the record stays as it was and the test
    /// passes without testing anything.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["whole", "negative zero", "endless", "not a number", "text", "null text", "longer", "shorter", "extreme numbers", "fills"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARecordWrittenAgainAfterAChangeReadsAsAFreshWrite(string change)
    {
        SaveGameMapData map = Map();
        // The first write leaves a text to keep and the second can reuse it. After the change, the
        // third must notice it and the fourth must reuse the new text, not the old.
        AssertFresh(map);
        AssertFresh(map);

        Change(map, change);
        AssertFresh(map);
        AssertFresh(map);
    }

    [Fact]
    public void TheStoredBytesOfARecordAreTheUtf8OfItsText()
    {
        SaveGameMapData map = Map();
        // Holds a two-byte letter, quotes to escape, a surrogate pair and a lone half, which UTF-8
        // encoding turns into the replacement character.
        map.homeName = "Isla de Peña \"🌴\" \ud83c";
        map.curRoleDayWorkInfosOnCurLevels[3] = "año\u2028";
        var buffers = new KeptBytes();
        for (int write = 0; write < 2; write++)
        {
            (byte[] buffer, int length) = GFuncs.ObjectToJsonUtf8(map, buffers);
            Assert.Equal(Encoding.UTF8.GetBytes(GFuncs.ObjectToJsonString(map)), buffer[..length]);
            // The second round can get this buffer again, full of old bytes; the changed number
            // then reveals any that are left over.
            buffers.GiveBack(buffer);
            map.curCellGatherCDTimes[1] = 2.5;
        }
    }

    /// <summary>
    /// A lone half that ends a chunk looks like a split pair until the next character is seen; the
    /// last row makes every character such a half.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("ñ at the end ñ")]
    [InlineData("a pair 🌴 and a lone half \ud83c")]
    [InlineData("\ud83c")]
    public void TextInChunksEncodesAsOneString(string text)
    {
        // A builder grown from a small start holds its text in chunks, which may split a surrogate pair.
        var builder = new StringBuilder(1);
        for (int i = 0; i < 300; i++)
            builder.Append(text);
        Assert.Equal(Encoding.UTF8.GetBytes(builder.ToString()), Bytes(Utf8Text.Encode(builder, new KeptBytes())));

        // A kept buffer too small for text that is not ASCII grows.
        var small = new KeptBytes();
        small.GiveBack(new byte[1]);
        Assert.Equal(Encoding.UTF8.GetBytes(builder.ToString()), Bytes(Utf8Text.Encode(builder, small)));
    }

    private static byte[] Bytes((byte[] Buffer, int Length) encoded) => encoded.Buffer[..encoded.Length];

    [Fact]
    public void TwoRecordsWithEqualArraysKeepTheirOwnTexts()
    {
        (SaveGameMapData first, SaveGameMapData second) = (Map(), Map());
        AssertFresh(first);
        AssertFresh(second);
        // Up to here both records hold equal but separate arrays. The first must still read as
        // before, so a kept text may not be shared and then altered.
        second.cellIDs[7] = 5;
        AssertFresh(first);
        AssertFresh(second);
    }

    private static void Change(SaveGameMapData map, string change)
    {
        switch (change)
        {
            case "whole":
                // The last element, so a comparison that stops early misses it.
                map.cellIDs[Grids - 1] = 42;
                break;
            case "negative zero":
                // -0.0 == 0.0 is true in C#, yet the texts differ, so a comparison by value would
                // keep the old text.
                map.curCellGatherCDTimes[3] = -0.0;
                break;
            case "endless":
                map.blockFillFinishTimes[0] = double.PositiveInfinity;
                break;
            case "not a number":
                // NaN is not equal to itself, so comparing by value would also find a change on
                // every later write.
                map.curCellGatherCDTimes[5] = double.NaN;
                map.curCellGatherCDTimes[6] = double.NegativeInfinity;
                break;
            case "text":
                map.curRoleDayWorkInfosOnCurLevels[9] = "20250106_1_0_0";
                break;
            case "null text":
                // Null and the empty text that stood here are written differently and must not
                // count as equal.
                map.curRoleDayWorkInfosOnCurLevels[9] = null!;
                break;
            case "longer":
                // All earlier elements are equal, so the length has to be compared too.
                map.cellIDs = [.. map.cellIDs, 1];
                break;
            case "shorter":
                map.curCellGatherCounts = map.curCellGatherCounts[..(Grids - 1)];
                break;
            case "extreme numbers":
                // Whole fractions gain ".0"; the round trip writes exponents past 1e15 and below 1e-5.
                (map.cellIDs[0], map.cellIDs[1], map.cellIDs[2]) = (int.MinValue, int.MaxValue, -7);
                double[] fractions = [1e21, 1e15, 123456789012345680, 1.5e-7, 0.0001, double.Epsilon, double.MaxValue, -1.5, 3, 1.7e9 + 0.125];
                fractions.CopyTo(map.blockFillFinishTimes, 10);
                break;
            case "fills":
                // Changes a list inside the array while the array still holds the same reference;
                // comparing references would miss it. The next two lines put null, and a new empty
                // list, where empty lists stood.
                map.blockIDsInBlockStudioForActive[0].Add(int.MinValue);
                map.blockIDsInBlockStudioForActive[1] = null!;
                map.blockIDsInBlockStudioForActive[2] = [];
                break;
        }
    }

    /// <summary>
    /// Newtonsoft's result is the measure here, so the whole text must match, not just the values.
    /// </summary>
    private static void AssertFresh(SaveGameMapData map) =>
        Assert.Equal(JsonConvert.SerializeObject(map, PlainSettings), GFuncs.ObjectToJsonString(map));

    private static readonly JsonSerializerSettings PlainSettings = new() { Culture = System.Globalization.CultureInfo.InvariantCulture };

    /// <summary>
    /// Builds new arrays at each call, so no two records share any. The contents mix zeros, larger
    /// numbers, quarters, empty texts and both filled and empty lists.
    /// </summary>
    private static SaveGameMapData Map()
    {
        SaveGameMapData map = new() { col = 40, row = 40 };
        map.blockIDs = Filled(index => index % 3);
        map.cellIDs = Filled(index => index % 7 == 0 ? 100000 + index : 0);
        map.curCellGatherCounts = Filled(static _ => 0);
        map.blockFillFinishTimes = [.. Enumerable.Range(0, Grids).Select(static index => index * 0.25)];
        map.curCellGatherCDTimes = new double[Grids];
        map.curRoleDayWorkInfosOnCurLevels = [.. Enumerable.Repeat("", Grids)];
        map.blockIDsInBlockStudioForActive = [.. Enumerable.Range(0, Grids).Select(static index => index % 5 == 0 ? [index, -index] : new List<int>())];
        return map;
    }

    private static int[] Filled(Func<int, int> value) => [.. Enumerable.Range(0, Grids).Select(value)];
}
