/// <summary>What a group of like items merges into. Five give two, so merging in fives is the thrifty way.</summary>
public static class MergeRule
{
    public const int BonusGroup = 5;

    public static (int NextLevel, int SameLevel) Outputs(int groupSize)
    {
        int extra = groupSize - Defs.minMergeNum;
        if (groupSize == BonusGroup)
            return (2, 0);
        if (extra < BonusGroup)
            return (extra / Defs.minMergeNum + 1, extra % Defs.minMergeNum);
        return (2 * (extra / BonusGroup) + (extra % BonusGroup > 1 ? 2 : 1), 0);
    }
}
