/*
 * Builds one line of the developer panel, with a kind dropdown, a number field and a create
 * button, and turns a click into a bubble. The click handler checks the map and the number, makes
 * a floating bubble directly, and leaves the other kinds to BubbleOf, which pairs a bubble type
 * with its contents. Those bubbles are created first and then handed to
 * RefreshCurBubblesDatasToSaves, which adds their rows to the save. Lines must be built before
 * Init or a click, because building it binds the two control fields.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's line that puts a bubble at the camera's centre.</summary>
public sealed class BubbleDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    /// <summary>
    /// The dropdown's index picks from this array, and the click handler and BubbleOf compare the
    /// text itself, so renaming an entry here alone makes its choice do nothing.
    /// </summary>
    public static readonly string[] BubbleTypeNames = ["Essence", "Role", "Cell", "Flotage", "Clone"];

    private const double CloneOfferSeconds = 60;

    private Dropdown _bubbleTypeDropdown = null!;
    private TextInput _bubbleValueInputFiled = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.State, DeveloperColumn.Left, 1, BubbleLines)];

    private RectNode[] BubbleLines() =>
    [
        Line("BubbleLine", "Bubble",
            Choice("BubbleTypeDropdown", BubbleTypeNames, OnBubbleTypeDropdownValueChanged, ChoiceWidth).Bind(out _bubbleTypeDropdown),
            Number("BubbleValueInputFiled").Bind(out _bubbleValueInputFiled),
            Button("BubbleCreateButton", "Create", OnBubbleCreateButtonClicked)),
    ];

    public void OnBubbleTypeDropdownValueChanged(int index) => _bubbleValueInputFiled.Text = "";

    /// <summary>Puts a bubble over the grid at the camera's centre. An item that is not a row, or a clone without a clone condition, makes nothing.</summary>
    public void OnBubbleCreateButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!IsOnHomeMap() || Strict(_bubbleValueInputFiled) is not { } value)
            return;
        GridPos grid = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        string type = BubbleTypeNames[_bubbleTypeDropdown.Index];
        if (type == "Flotage")
        {
            // A floating bubble holds no items and gets no row in the save, so it is not passed on
            // to RefreshCurBubblesDatasToSaves.
            BubbleHelper.Instance.CreateBubble(BubbleType.Flotage, grid, isPreset: false, BubbleContents.OfNewItems([]));
            return;
        }

        if (BubbleOf(type, value) is not ({ } kind, { } contents))
            return;
        Bubble bubble = BubbleHelper.Instance.CreateBubble(kind, grid, isPreset: true, contents);
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [bubble]);
    }

    private static (BubbleType?, JObject?) BubbleOf(string type, int value)
    {
        // For essence the number is an amount, not an item ID, so this comes before the row lookup
        // that would reject it.
        if (type == "Essence")
            return (BubbleType.Essence, JsonArgs.Of(("essenceNum", value)));
        if (Row<TableCellData>(value) is not { } row)
            return (null, null);
        switch (type)
        {
            case "Role":
                return (BubbleType.Role, BubbleContents.OfNewItem(value));
            case "Cell":
                return (BubbleType.White, BubbleContents.OfNewItem(value));
            // Takes the first number of the first clone condition: with [[3, 1, 20], [5, 1, 40]]
            // mergeCount is 3. CloneInfoDialog later finds the condition row by that number.
            case "Clone" when row.CloneConditions is [[var mergeCount, ..], ..]:
                SaveManager.GetSavedMapData(HomeMapType.Own)!.curCellsMergeCounts[value] = mergeCount;
                // Filled in here because BubbleContents.OfCloneOffer takes its length from
                // CLONE_CD_TIME, while this offer lasts CloneOfferSeconds.
                var clone = new SaveGameMapBubbleData
                {
                    cloneCDTime = Funcs.ServerTime + CloneOfferSeconds,
                    cloneOnCellMergeCount = mergeCount,
                };
                clone.AddNewCell(value);
                return (BubbleType.Clone, clone.ToContents());
            case "Clone":
                Say("该物品没有克隆条件：" + Text(value));
                return (null, null);
            default:
                return (null, null);
        }
    }

    public override void Init()
    {
        _bubbleTypeDropdown.SetQuietly(0);
        _bubbleValueInputFiled.Text = "";
    }
}
