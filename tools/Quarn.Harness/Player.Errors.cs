namespace Quarn.Harness;

public sealed partial class Player
{
    private readonly List<(LogLevel Level, string Message)> _log = [];
    private readonly List<string> _unexpected = [];
    private readonly List<string> _expected = [];

    /// <summary>Everything that the game has logged, over all runs.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Logged => _log;

    /// <summary>Does something during which the game must log an error containing a text, once or more.</summary>
    public void ExpectError(string text, Action during)
    {
        int before = _log.Count;
        _expected.Add(text);
        try
        {
            during();
        }
        finally
        {
            _expected.Remove(text);
        }

        ThrowLoggedErrors();
        if (!_log.Skip(before).Any(line => line.Level == LogLevel.Error && line.Message.Contains(text)))
            throw new HarnessException($"The game logged no error containing \"{text}\".");
    }

    // The game would catch an exception thrown from here, so errors wait until the frame is over.
    private void OnLogged(LogLevel level, string message)
    {
        _log.Add((level, message));
        if (level == LogLevel.Error && !_expected.Exists(message.Contains))
            _unexpected.Add(message);
    }

    private void ThrowLoggedErrors()
    {
        while ((Options.SharedServer ?? _server)?.TakeError() is { } serverError)
            OnLogged(LogLevel.Error, serverError);
        if (_unexpected.Count == 0)
            return;
        string errors = string.Join(Environment.NewLine, _unexpected.Distinct());
        _unexpected.Clear();
        throw new HarnessException($"The game logged an error: {errors}");
    }
}
