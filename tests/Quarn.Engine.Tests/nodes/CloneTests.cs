/*
 * Checks what Node.Clone does with the fields of a component. References to nodes inside the
 * cloned subtree must lead to their copies, and those to nodes outside it must stay as they are.
 * Signals keep the handlers given to Bind, turned to the copy, and lose those given to Add. Card
 * carries one field for each kind of container tested.
 */
namespace Quarn.Engine.Tests;

public sealed class CloneTests : RunTest
{
    [Fact]
    public void ReferencesInsideTheSubtreePointIntoTheCopy()
    {
        var outside = new Node("Outside");
        Card card = new Node("Card").Add<Card>();
        var icon = new Node("Icon", card.Node) { Active = false, LocalPosition = new(3, 4) };
        card.Parts.AddRange([icon, outside]);
        card.Marked.Add(icon);
        card.Slots.Add((icon, 7));
        card.ByName["icon"] = icon;

        // The copy is placed under the very node that Parts refers to, which must still be left as
        // the same outside node.
        Card copy = card.Node.Clone(outside).Require<Card>();
        Node copiedIcon = copy.Node.Require("Icon");
        Assert.Equal([copiedIcon, outside], copy.Parts);
        Assert.Contains(copiedIcon, copy.Marked);
        Assert.Equal([(copiedIcon, 7)], copy.Slots);
        // Asked for in capitals, the entry is found only if the copied dictionary has kept its
        // comparer.
        Assert.Same(copiedIcon, copy.ByName["ICON"]);
        Assert.Equal(("Outside/Card/Icon", false, new Vector2(3, 4)), (copiedIcon.Path, copiedIcon.Active, copiedIcon.Position));
        Assert.Equal([icon, outside], card.Parts);
        Assert.True(copy.IsRunning);
    }

    [Fact]
    public void BoundHandlersFollowTheCopyAndRunFirstWhileAddedOnesAreDropped()
    {
        Card card = new Node("Card").Add<Card>();
        card.Bind();
        card.Pressed.Add(() => card.Heard += " added");

        Card copy = card.Node.Clone().Require<Card>();
        copy.Pressed.Raise();
        // Had the lambda still pointed at the first card, its text would have landed in
        // card.Heard.
        Assert.Equal(("method lambda", ""), (copy.Heard, card.Heard));

        card.Pressed.Raise();
        Assert.Equal("method lambda added", card.Heard);
        card.Pressed.RemoveAdded();
        card.Pressed.Raise();
        Assert.Equal("method lambda", card.Heard);
    }

    private sealed class Card : Component
    {
        public readonly List<Node> Parts = [];
        public readonly HashSet<Node> Marked = [];
        public readonly List<(Node, int)> Slots = [];
        public readonly Dictionary<string, Node> ByName = new(StringComparer.OrdinalIgnoreCase);
        public readonly Signal Pressed = new();
        public string Heard = "";

        public void Bind()
        {
            // Capturing a local makes the lambda reach the card through a closure object, where
            // Hear has the card itself as its target. Cloning must handle both.
            Card captured = this;
            Pressed.Bind(Hear);
            Pressed.Bind(() => captured.Heard += " lambda");
        }

        /// <summary>
        /// This assigns where the others append, so each raise starts the text afresh and shows the
        /// order of the handlers.
        /// </summary>
        private void Hear() => Heard = "method";
    }
}
