namespace Quarn.Engine;

/// <summary>Shows one of several options, and on a click a pop-up list of them all.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private const string BackdropName = "Backdrop";
    private const string IconName = "Icon";
    private const float BackdropSize = 100_000;
    private const int PopupOrder = short.MaxValue;
    private const float ScreenMargin = 4;

    private readonly List<Node> _rows = [];
    private int _index;
    private float _lift;
    private float _shrink = 1;

    /// <summary>Assign a whole list: the caption does not follow changes made inside one.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            ShowCaption();
        }
    } = [];

    /// <summary>
    /// A picture for each option, by index: on its row, in a descendant named "Icon", and for the chosen one on
    /// <see cref="CaptionImage"/>. A picture that is missing or null hides its place.
    /// </summary>
    public IReadOnlyList<Sprite?> OptionImages
    {
        get;
        set
        {
            field = [.. value];
            Close();
            ShowCaption();
        }
    } = [];

    public Image? CaptionImage
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    /// <summary>The chosen option; 0 while there are none.</summary>
    public int Index
    {
        get => Math.Max(0, Math.Min(_index, Options.Count - 1));
        set
        {
            int before = Index;
            SetQuietly(value);
            if (Index != before)
                Changed.Raise(Index);
        }
    }

    /// <summary>Raised when the player or code chooses another option.</summary>
    public Signal<int> Changed { get; } = new();

    public Label? Caption
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    /// <summary>Active only while the list is open.</summary>
    public RectNode Popup { get; set; } = null!;

    /// <summary>
    /// An inactive row under <see cref="Popup"/> that holds a button and a label. Unless its parent has a layout, its copies are
    /// stacked there, and the parent takes their height.
    /// </summary>
    public RectNode RowTemplate { get; set; } = null!;

    public bool IsOpen => Popup is { Active: true };

    /// <summary>Chooses an option without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        _index = index;
        ShowCaption();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        if (Popup.Find(BackdropName) == null)
            RaisePopup();
        BuildRows();
        Popup.Active = true;
        Layout.Force(Popup);
        KeepOnScreen();
    }

    public void Close() => Popup?.Active = false;

    void IClickHandler.OnClick(PointerEvent pointer) => Open();

    protected internal override void OnCreated() => Close();

    protected internal override void OnDisabled() => Close();

    private static void DrawOnTop(Node node, int order)
    {
        Canvas canvas = node.GetOrAdd<Canvas>();
        canvas.OverridesSorting = true;
        canvas.SortingLayer = SortingLayer.MaxOrder;
        canvas.SortingOrder = order;
    }

    private void ShowCaption()
    {
        Caption?.Text = Options.Count > 0 ? Options[Index] : "";
        ShowImage(CaptionImage, Options.Count > 0 ? Index : -1);
    }

    private void ShowImage(Image? image, int index)
    {
        if (image == null)
            return;
        image.Sprite = index >= 0 && index < OptionImages.Count ? OptionImages[index] : null;
        image.Node.Active = image.Sprite != null;
    }

    private void RaisePopup()
    {
        DrawOnTop(Popup, PopupOrder);
        var backdrop = new RectNode(BackdropName, Popup) { Size = new Vector2(BackdropSize) };
        DrawOnTop(backdrop, PopupOrder - 1);
        backdrop.Add(new LayoutItem { Ignored = true });
        backdrop.Add(new Image { Color = Color.Clear, TakesTouches = true });
        backdrop.Add(new Backdrop(this));
    }

    private void BuildRows()
    {
        _rows.ForEach(static row => row.DestroyNow());
        _rows.Clear();
        var parent = (RectNode)RowTemplate.Parent!;
        bool stacks = parent.Get<LayoutGroup>() == null;
        for (int i = 0; i < Options.Count; i++)
        {
            RectNode row = BuildRow(i);
            _rows.Add(row);
            if (!stacks)
                continue;
            row.AnchorMin = row.AnchorMin with { Y = 1 };
            row.AnchorMax = row.AnchorMax with { Y = 1 };
            row.AnchoredPosition = row.AnchoredPosition with { Y = (row.Pivot.Y - 1 - i) * row.Height };
        }

        if (stacks)
            parent.Height = Options.Count * RowTemplate.Height;
    }

    private RectNode BuildRow(int index)
    {
        var row = (RectNode)RowTemplate.Clone(RowTemplate.Parent);
        row.Name = $"Option{index}";
        row.Active = true;
        row.GetInDescendants<Label>()!.Text = Options[index];
        ShowImage(row.FindDescendant(IconName)?.Get<Image>(), index);
        row.GetInDescendants<Button>()!.Clicked.Add(() =>
        {
            Close();
            Index = index;
        });
        return row;
    }

    // The list opens below its field, or above it where there is no room below; a list too long for either side takes the
    // roomier one and shrinks to fit, so that no option lies off the window or over the field.
    private void KeepOnScreen()
    {
        Popup.LocalPosition -= new Vector2(0, _lift);
        Popup.LocalScale /= _shrink;
        _lift = 0;
        _shrink = 1;
        var field = (RectNode)Popup.Parent!;
        Rect list = Popup.Rect;
        float fieldBottom = Popup.ToLocal(field.ToWorld(new Vector2(0, field.Rect.Bottom))).Y;
        float fieldTop = Popup.ToLocal(field.ToWorld(new Vector2(0, field.Rect.Top))).Y;
        float gap = fieldBottom - list.Top;
        float windowBottom = Popup.ScreenToLocal(new Vector2(0, ScreenMargin)).Y;
        float windowTop = Popup.ScreenToLocal(new Vector2(0, Screen.Height - ScreenMargin)).Y;
        float roomBelow = list.Top - windowBottom;
        float aboveBase = fieldTop + gap;
        float roomAbove = windowTop - aboveBase;
        float height = list.Height;
        float lift;
        if (height <= roomBelow)
            lift = 0;
        else if (height <= roomAbove)
            lift = aboveBase + height - list.Top;
        else if (roomBelow >= roomAbove)
        {
            lift = 0;
            _shrink = roomBelow / height;
        }
        else
        {
            lift = windowTop - list.Top;
            _shrink = roomAbove / height;
        }

        _lift = lift * Popup.LocalScale.Y;
        Popup.LocalPosition += new Vector2(0, _lift);
        Popup.LocalScale *= _shrink;
    }

    /// <summary>Lies behind the open list and over all else: a press closes the list and reaches nothing.</summary>
    private sealed class Backdrop(Dropdown owner) : Component, IPressHandler, IClickHandler, IWheelHandler
    {
        public bool ShowsHand => false;

        public void OnPress(PointerEvent pointer) => owner.Close();

        public void OnWheel(PointerEvent pointer, float notches) => owner.Close();

        public void OnRelease(PointerEvent pointer)
        {
        }

        public void OnClick(PointerEvent pointer)
        {
        }
    }
}
