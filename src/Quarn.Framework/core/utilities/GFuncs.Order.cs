namespace QuarnFramework;

public static partial class GFuncs
{
    /// <summary>A random number with both ends included.</summary>
    public static int GetRandomNumBetween(int start, int end) => Rng.Range(start, end + 1);

    /// <summary>Shuffles an array in place.</summary>
    public static int[] GetRandomNum(int[] num)
    {
        for (int i = 0; i < num.Length; i++)
        {
            int other = Rng.Range(0, num.Length);
            (num[i], num[other]) = (num[other], num[i]);
        }

        return num;
    }

    /// <summary>
    /// A mixed copy. Not a fair shuffle: nothing is inserted at the end, so the first element always ends up last.
    /// </summary>
    public static List<T> RandomSortList<T>(IEnumerable<T> ListT)
    {
        List<T> mixed = [];
        foreach (T item in ListT)
            mixed.Insert(Rng.Range(0, mixed.Count), item);
        return mixed;
    }

    /// <summary>Sorts in place, "minToMax" or "maxToMin". Any other way changes nothing.</summary>
    public static void SelectionSort(string sortWay, int[] arr) => SelectionSort(sortWay, arr, static number => number);

    /// <summary>Sorts in place by the number under a key of each element's JSON form.</summary>
    public static void SelectionSort(string sortWay, object[] arr, string comparedKey) =>
        SelectionSort(sortWay, arr, item => JToken.FromObject(item).Double(comparedKey));

    /// <summary>The distinct values, each where it first occurs.</summary>
    public static int[] DeleteRepeatIntData(int[] a) => [.. a.Distinct()];

    private static void SelectionSort<T>(string sortWay, T[] items, Func<T, double> keyOf)
    {
        if (sortWay is not ("minToMax" or "maxToMin"))
            return;

        int sign = sortWay == "minToMax" ? 1 : -1;
        double[] keys = [.. items.Select(item => sign * keyOf(item))];
        for (int i = 0; i < items.Length - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < items.Length; j++)
            {
                if (keys[j] < keys[best])
                    best = j;
            }

            (items[i], items[best]) = (items[best], items[i]);
            (keys[i], keys[best]) = (keys[best], keys[i]);
        }
    }
}
