using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine;

/// <summary>A field for one line of typed text.</summary>
public sealed partial class TextInput : Control, IKeyHandler
{
    private readonly EditedText _edited = new();

    /// <summary>Code may set any one line: the length limit and the digits rule bind only the player.</summary>
    [AllowNull]
    public string Text
    {
        get => _edited.Text;
        set
        {
            _edited.SelectAll();
            Replace(EditedText.Clean(value ?? "", digitsOnly: false), maxLength: 0);
        }
    }

    /// <summary>The most characters, as a reader counts them, that the player can enter; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>Shows dots, and lets nothing be copied.</summary>
    public bool IsPassword { get; set => Restyle(ref field, value); }

    /// <summary>Raised on every change, by the player or by code.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>The player pressed Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    public bool HasFocus => Input.Focus == this;

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        Input.Focus = this;
        Show();
    }

    void IKeyHandler.OnText(string text) => Enter(text);

    void IKeyHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        bool selecting = modifiers.HasFlag(KeyModifiers.Shift);
        bool collapses = _edited.HasSelection && !selecting;
        switch (key)
        {
            case Key.Left:
                _edited.MoveTo(collapses ? _edited.SelectionStart : _edited.Caret - 1, selecting);
                break;
            case Key.Right:
                _edited.MoveTo(collapses ? _edited.SelectionEnd : _edited.Caret + 1, selecting);
                break;
            case Key.Home or Key.Up:
                _edited.MoveTo(0, selecting);
                break;
            case Key.End or Key.Down:
                _edited.MoveTo(_edited.Length, selecting);
                break;
            case Key.Backspace or Key.Delete:
                if (!_edited.HasSelection)
                    _edited.MoveTo(_edited.Caret + (key == Key.Delete ? 1 : -1), selecting: true);
                Replace("", maxLength: 0);
                break;
            case Key.Enter:
                Input.Focus = null;
                Submitted.Raise(Text);
                break;
            case Key.Escape:
                Input.Focus = null;
                break;
            case var _ when modifiers.HasFlag(KeyModifiers.Control):
                RunShortcut(key);
                break;
        }

        Show();
    }

    void IKeyHandler.OnFocusLost()
    {
        _edited.MoveTo(_edited.Caret);
        Show();
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                _edited.SelectAll();
                break;
            case Key.C or Key.X when _edited.HasSelection && !IsPassword:
                App.Host.Clipboard = _edited.Selected;
                if (key == Key.X)
                    Replace("", maxLength: 0);
                break;
            case Key.V:
                Enter(App.Host.Clipboard);
                break;
        }
    }

    // What is refused altogether leaves the selection as it is.
    private void Enter(string text)
    {
        if (EditedText.Clean(text, DigitsOnly) is { Length: > 0 } clean)
            Replace(clean, MaxLength);
    }

    private void Replace(string text, int maxLength)
    {
        string before = Text;
        _edited.Replace(text, maxLength);
        Show();
        if (Text != before)
            Changed.Raise(Text);
    }
}
