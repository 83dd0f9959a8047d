/// <summary>How a step shows its words: the first number of its row's TextStyle.</summary>
public enum TutorialTextKind
{
    None,
    Tip,
    DragHint,
}

/// <summary>The other numbers of a row's TextStyle, by name.</summary>
public readonly struct TutorialTextStyle(int[] values)
{
    public bool HasButterfly => values[1] == 1;

    public bool HasQueen => values[1] == 2;

    public bool HasFrame => values[2] != 0;

    public bool HasCircle => values[3] != 0;

    public bool CircleShowsReward => values[3] == 2;

    public bool TapsTurnPages => values[4] != 0;

    /// <summary>The circle pulses, and the typewriter panel hears when the last page is complete.</summary>
    public bool Prompts => values[4] == 1;

    public bool IsTyped => values[5] == 1;

    public bool FadesIn => values[6] != 0;

    public bool HasArrow => values[7] == 1;
}
