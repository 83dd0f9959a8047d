using Kind = Defs.LegalPosIndexTypeForTutorial;

// The grids on which a step lets the player pick up, carry and drop.
public sealed partial class TutorialHelper
{
    private readonly List<Kind> _curMaplegalPosIndexTypes = [];

    public List<GridPos> _curMapLegalPosIndexes { get; } = [];

    /// <summary>A strong step's panel is up, and the map allows only the step's own moves.</summary>
    public bool _isTutorialMode { get; set; }

    /// <summary>Set by the map when the step's move has been made. The next frame finishes the step.</summary>
    public bool _isCurMapOperationSuccess { get; set; }

    public Defs.LegalOperationType _curLegalOperationType { get; set; }

    public bool IsOperationPosIndexesQueueEmpty() => _curMapLegalPosIndexes.Count == 0;

    public bool IsPosIndexInOperationPosIndexesQueue(GridPos posIndex) => _curMapLegalPosIndexes.Contains(posIndex);

    public bool IsPosIndexMatchLegalPosIndexTypeInOperationPosIndexesQueue(GridPos posIndex, Kind flag)
    {
        for (int i = 0; i < _curMapLegalPosIndexes.Count; i++)
        {
            if (_curMapLegalPosIndexes[i] == posIndex && _curMaplegalPosIndexTypes[i] == flag)
                return true;
        }

        return false;
    }

    internal void AddPosIndexToOperationPosIndexesQueue(GridPos posIndex, Kind flag)
    {
        _curMapLegalPosIndexes.Add(posIndex);
        _curMaplegalPosIndexTypes.Add(flag);
    }

    internal void AddPointsToMoveLegal(int[][] movePos)
    {
        for (int i = 0; i < movePos.Length; i++)
        {
            Kind kind = i == 0 ? Kind.Start : i == movePos.Length - 1 ? Kind.End : Kind.Process;
            AddPosIndexToOperationPosIndexesQueue(new GridPos(movePos[i][0], movePos[i][1]), kind);
        }
    }

    private void ClearOperationPosIndexesQueue()
    {
        _curMapLegalPosIndexes.Clear();
        _curMaplegalPosIndexTypes.Clear();
        _curLegalOperationType = Defs.LegalOperationType.WaitStart;
        _isCurMapOperationSuccess = false;
    }
}
