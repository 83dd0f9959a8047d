/// <summary>Draws from a table's rows of [id, weight].</summary>
public static class WeightedPool
{
    /// <summary>The draw includes both 0 and the sum of the weights, which gives the first row one more chance.</summary>
    public static int Draw(int[][] rows)
    {
        int draw = GFuncs.GetRandomNumBetween(0, rows.Sum(static row => row[1]));
        int index = 0;
        while (draw > rows[index][1])
            draw -= rows[index++][1];
        return rows[index][0];
    }
}
