/*
 * Changes fills in the map held in memory; the file changes only when Save is clicked. Edit
 * chooses a grid, whose fill then follows its text field, while Apply writes one text to a whole
 * rectangle. Typed text is not checked here, so a bad fill comes to light on saving, as a message.
 */
using System.Globalization;

namespace Quarn.Tools;

/// <summary>The viewer's panel, which edits the fills of one grid or of a rectangle of grids.</summary>
internal sealed partial class MapViewUI(MapView mapView) : Component
{
    private RectNode _unactiveInfosPanel = null!;
    private Label _posIndexText = null!;
    private Label _messageText = null!;
    private TextInput _blockIDsInBlockStudioForActiveInputField = null!;
    private TextInput _batchColFromInputField = null!;
    private TextInput _batchColToInputField = null!;
    private TextInput _batchRowFromInputField = null!;
    private TextInput _batchRowToInputField = null!;
    private TextInput _batchBlockIDsInBlockStudioForActiveInputField = null!;

    public GridPos _posIndex { get; private set; }

    /// <summary>
    /// Looked up on each use, because Load gives the view a new map and a stored reference would go
    /// on editing the old one.
    /// </summary>
    private SoMap Map => mapView._soMap;

    public void Edit(GridPos grid)
    {
        // The position is set before the text: if that assignment raises Changed, the handler
        // writes to _posIndex, and the previous grid would otherwise receive this grid's fill.
        _posIndex = grid;
        _posIndexText.Text = grid.ToString();
        _blockIDsInBlockStudioForActiveInputField.Text = Map._blockIDsInBlockStudioForActive[Map.IndexOf(grid)];
        _unactiveInfosPanel.Active = true;
        _messageText.Text = "";
    }

    public void OnUnactiveInfosPanelCloseButtonClicked() => _unactiveInfosPanel.Active = false;

    /// <summary>
    /// Only digits pass, after trimming: " 7 " gives 7, while "-3", an empty field or an overflow
    /// gives -1, which lies outside the map.
    /// </summary>
    private static int Number(TextInput field) =>
        int.TryParse(field.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : -1;

    private void OnBlockIDsInBlockStudioForActiveInputChanged(string text) =>
        Map._blockIDsInBlockStudioForActive[Map.IndexOf(_posIndex)] = text;

    private void OnBatchOKButtonClicked()
    {
        var from = new GridPos(Number(_batchColFromInputField), Number(_batchRowFromInputField));
        var to = new GridPos(Number(_batchColToInputField), Number(_batchRowToInputField));
        // Two valid corners in order put the whole rectangle inside the map, so the loops need no
        // check. Both ends count: columns 2 to 4 in row 1 are three grids.
        if (!Map.Contains(from) || !Map.Contains(to) || from.X > to.X || from.Y > to.Y)
        {
            _messageText.Text = $"Give columns from 0 to {Map._col - 1} and rows from 0 to {Map._row - 1}, the lower first.";
            return;
        }

        for (int column = from.X; column <= to.X; column++)
        {
            for (int row = from.Y; row <= to.Y; row++)
            {
                int index = Map.IndexOf(new GridPos(column, row));
                Map._blockIDsInBlockStudioForActive[index] = _batchBlockIDsInBlockStudioForActiveInputField.Text;
            }
        }

        _messageText.Text = "";
        OnUnactiveInfosPanelCloseButtonClicked();
    }

    private void OnSaveButtonClicked() => Attempt(mapView.Save, "Saved.");

    private void OnLoadButtonClicked() => Attempt(Reload, "Loaded.");

    private void Reload()
    {
        // If loading throws, the old map, its edits and the drawing all stay; if it succeeds,
        // unsaved edits are gone.
        mapView.Load();
        mapView.Build();
        OnUnactiveInfosPanelCloseButtonClicked();
    }

    private void Attempt(Action useFile, string success)
    {
        try
        {
            useFile();
            _messageText.Text = success;
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            _messageText.Text = error.Message;
        }
    }
}
