/// <summary>A piece that shows words in the player's language, and shows them again when the language changes.</summary>
public interface IRelabels
{
    void Relabel();
}

/// <summary>
/// A label's text by its key and arguments, looked up again in the new language when the player changes it. Code that later
/// writes the label itself takes it over: the words are then left as that code wrote them.
/// </summary>
public sealed class Wording : Component, IRelabels
{
    private string _key = "";
    private object?[] _args = [];
    private Func<string>? _compose;
    private string _written = "";
    private int _writtenIn = -1;

    private Label Label => Node.Require<Label>();

    /// <summary>Every piece on the stage, shown or not, in the language now chosen.</summary>
    public static void RelabelAll()
    {
        foreach (Node node in Stage.Nodes(includeInactive: true).ToList())
        {
            foreach (Component component in node.Components)
            {
                if (component is IRelabels relabels && component.IsAlive())
                    Guard.Run(static piece => piece.Relabel(), relabels);
            }
        }
    }

    internal static void Say(Label label, string key, object?[] args, Func<string>? compose)
    {
        Wording wording = label.Node.GetOrAdd<Wording>();
        (wording._key, wording._args, wording._compose) = (key, args, compose);
        wording.Write();
    }

    public void Relabel()
    {
        if (Label.Text == _written)
            Write();
    }

    // A copy of a piece that was made while off the stage may have missed a change.
    protected override void OnEnabled()
    {
        if (_writtenIn >= 0 && _writtenIn != Defs.curUseLangeIndex)
            Relabel();
    }

    private void Write()
    {
        _writtenIn = Defs.curUseLangeIndex;
        _written = Label.Text = _compose?.Invoke() ?? (_args.Length == 0 ? Funcs.GetLang(_key) : Funcs.GetLang(_key, _args));
    }
}

/// <summary>What a piece of the theme is to say: fixed words, or the text of a key that follows the language.</summary>
public readonly record struct Words(string? Literal, string? Key = null, object?[]? Args = null)
{
    public static implicit operator Words(string? text) => new(text);

    /// <summary>The text of a key, with its {0}, {1} and so on filled in.</summary>
    public static Words Of(string key, params object?[] args) => new(null, key, args);

    public void ShowOn(Label label)
    {
        if (Key == null)
            label.Text = Literal ?? "";
        else
            label.Say(Key, Args ?? []);
    }
}

/// <summary>The ways to give a label words that follow the language.</summary>
public static class Saying
{
    extension(Label label)
    {
        /// <summary>Shows the text of a key, with its {0}, {1} and so on filled in.</summary>
        public void Say(string key, params object?[] args) => Wording.Say(label, key, args, null);

        /// <summary>Shows words made of several texts; they are made again in a new language.</summary>
        public void Say(Func<string> compose) => Wording.Say(label, "", [], compose);
    }

    extension(RectNode node)
    {
        /// <summary>Gives the piece's label, its own or its first below, the text of a key.</summary>
        public RectNode Says(string key, params object?[] args)
        {
            TextOf(node).Say(key, args);
            return node;
        }

        public RectNode Says(Func<string> compose)
        {
            TextOf(node).Say(compose);
            return node;
        }
    }

    private static Label TextOf(Node node) => node.GetInDescendants<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{node.Path}\" has no label.");
}
