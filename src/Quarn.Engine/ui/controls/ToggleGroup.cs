namespace Quarn.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    // Replaced, never changed, so a handler may add or remove toggles while they are being switched.
    [NotCloned] private Toggle[]? _members;

    /// <summary>Whether the player may switch off the toggle that is on. Code always may.</summary>
    public bool AllowNone { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Selected => Array.Find(_members ?? [], static toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        if (_members?.Contains(toggle) == true)
            return;
        if (Selected != null)
            toggle.SetQuietly(false);
        _members = [.. _members ?? [], toggle];
    }

    internal void Leave(Toggle toggle) => _members = Array.FindAll(_members ?? [], other => other != toggle);

    internal void SwitchOffAllBut(Toggle chosen, bool announce)
    {
        foreach (Toggle toggle in _members ?? [])
        {
            if (toggle != chosen && chosen.IsOn)
                toggle.Set(false, announce);
        }
    }
}
