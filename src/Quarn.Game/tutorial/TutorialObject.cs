/// <summary>What is on screen for one step or weak tip.</summary>
public sealed class TutorialObject
{
    /// <summary>What the step points at.</summary>
    public Node? _originalObj { get; set; }

    /// <summary>The panel that was made for the step.</summary>
    public Node? _tutorialObj { get; set; }

    /// <summary>The button that the panel imitates, or leaves pressable.</summary>
    public Button? _originalButton { get; set; }

    /// <summary>Stops or frees the list that the target is in. Scrolled away, it would leave the mask without a hole.</summary>
    public void HoldListStill(bool isHeld) => _originalObj.OrNull()?.GetInAncestors<ScrollView>()?.Interactable = !isHeld;
}
