/*
 * Checks that a language change rewrites labels set by key or by a function, hidden ones included,
 * and leaves text that was assigned directly.
 */
namespace Quarn.Game.Tests;

public sealed class WordingTests
{
    private static Label Probe(string name, Node parent)
    {
        var label = new Label();
        Ui.Box(name).With(label).SetParent(parent);
        return label;
    }

    [Fact]
    public void ALanguageChangeRewritesWordsByKeyHiddenOrNotAndLeavesWhatCodeWroteItself()
    {
        using Player player = Tables.Start();
        Node parent = Stage.Roots[0];
        Label byKey = Probe("ByKey", parent);
        Label hidden = Probe("Hidden", parent);
        Label composed = Probe("Composed", parent);
        Label takenOver = Probe("TakenOver", parent);
        byKey.Say("LANG_REMAIN_COUNT", 3);
        hidden.Say("LANG_YES");
        // Hidden before the change, so its text must be rewritten while it is inactive.
        hidden.Node.Active = false;
        composed.Say(() => $"{Funcs.GetLang("LANG_YES")} / {Funcs.GetLang("LANG_REMAIN_COUNT", 2)}");
        takenOver.Say("LANG_YES");
        // Assigning the text ends the link to the key set just above, so 42 stays through both
        // changes.
        takenOver.Text = "42";

        Funcs.UseLanguage(Funcs.FindLanguage("Spanish")!);
        Assert.Equal(("Quedan 3", "Sí", "Sí / Quedan 2", "42"), (byKey.Text, hidden.Text, composed.Text, takenOver.Text));

        Funcs.UseLanguage(Funcs.FindLanguage("English")!);
        Assert.Equal(("3 left", "Yes", "Yes / 2 left", "42"), (byKey.Text, hidden.Text, composed.Text, takenOver.Text));
    }
}
