// A role stone's awakening and its words are a class of their own, which only stones hold; the countdown stays with the stone.
public sealed partial class Cell
{
    private RoleStone? _stone;

    /// <summary>Only on role stones.</summary>
    public Node? _awakeningRoleEffect => _stone?.Glow;

    /// <inheritdoc cref="RoleStone.BeginAwakening"/>
    public void BeginAwakening(float wait) => _stone?.BeginAwakening(wait);

    /// <summary>Shows the countdown and the glow, if the stone is waking.</summary>
    public void ShowAwakening() => _stone?.ShowAwakening();

    /// <summary>Ends the awakening. A stone that is in the air becomes its role once it has landed.</summary>
    public void FinishRoleAwakenCDTime() => _stone?.FinishAwakening();

    public void PlayRoleStoneHelpWordsActionLooply() => _stone?.PlayHelpWords();

    public void StopRoleStoneHelpWordsActionLooply() => _stone?.StopHelpWords();
}
