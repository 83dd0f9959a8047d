/*
 * Holds the pointer, wheel and keyboard actions, and the Tap, Drag and control picking that other
 * actions build on. PickControl finds a control that a press would reach and returns a point on
 * it, which callers pass on to be tapped or dragged. A drag may leave the button down across
 * actions, so Tap, Drag and FollowGuide let go before they start.
 */
using QuarnFramework;

namespace Quarn.Tools;

// Presses and drags wherever they fall, and on whatever controls the screen has.
internal sealed partial class SoakRun
{
    private const int FreshControlWeight = 1000;
    private const float OutsideWindow = 200;

    private static readonly string[] Typed = ["Isla Bonita", "100001", " ", "<color=red>{0}", "ñ雲🙂", new('W', 80)];

    private readonly Dictionary<string, int> _presses = [];

    private Vector2 AnyPoint() => Screen.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    /// <summary>
    /// One goal in ten may fall outside the window. At 1920 by 1080 the scale is about 1.37, so y
    /// runs from -200 to 1280 and x from -200 to about 2431.
    /// </summary>
    private Vector2 AnyGoal() =>
        Chance(0.9) ? AnyPoint() : AnyPoint() * (1 + 2 * OutsideWindow / Screen.Height) - new Vector2(OutsideWindow);

    private void TapAnywhere() => Tap("the screen", AnyPoint());

    private void DragAnywhere() => Drag("the screen", AnyPoint(), AnyGoal());

    private void TurnWheel()
    {
        (Vector2 point, int notches) = (AnyPoint(), OneOf(-3, -1, 1, 2));
        Note($"turn the wheel by {notches} at {point:F0}");
        Player.Wheel(point, notches);
    }

    private void PressControl()
    {
        if (PickControl<IClickHandler>() is var (name, point))
            Tap(name, point);
        else
            Pause();
    }

    private void DragControl()
    {
        if (PickControl<IPointerHandler>() is var (name, point))
            Drag(name, point, HasMap && Chance(0.5) ? AnyLand() : AnyGoal());
    }

    private void Type()
    {
        if (Input.Focus == null)
        {
            PressControl();
            return;
        }

        (string text, Key key) = (OneOf(Typed), OneOf(Key.Enter, Key.Backspace, Key.Home, Key.Escape));
        Note($"type \"{text}\" and {key}");
        Player.Type(text);
        // The focus is asked for again, as the typed text may have ended it.
        if (Input.Focus != null)
            Player.PressKey(key);
    }

    private void FollowGuide()
    {
        Note($"follow the tutorial at {Player.GuidedStep}");
        LetGo();
        Player.MakeShownMove();
    }

    /// <summary>One of the controls that a press would reach. The less a control has been used, the likelier it is.</summary>
    private (string Name, Vector2 Point)? PickControl<T>(Func<Node, bool>? filter = null)
        where T : class, IPointerHandler
    {
        // The weight is 1001 for an unused control and 501 after one pick. Integer division can
        // bring the share down to 0, but the added 1 keeps every control in the draw.
        List<(int, RectNode)> controls =
        [
            .. from node in Stage.Nodes().OfType<RectNode>()
               where node.Get<T>() != null && filter?.Invoke(node) != false && Reaches(node.ScreenRect().Center, node)
               select (1 + FreshControlWeight / (1 + _presses.GetValueOrDefault(NameOf(node))), node),
        ];
        if (controls.Count == 0)
            return null;

        RectNode picked = Choose(controls);
        string name = NameOf(picked);
        // Counted when picked, under a name that several nodes may share. Even a caller that only
        // asks whether a control exists thus shifts later odds, and uses up draws from the dice.
        _presses[name] = _presses.GetValueOrDefault(name) + 1;
        Rect area = picked.ScreenRect();
        Vector2 anywhere = area.Min + area.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());
        // Another control may cover part of this one, so a point that misses it gives way to the
        // centre, which the query has already tested.
        return (name, Reaches(anywhere, picked) ? anywhere : area.Center);

        static string NameOf(Node node) => $"{node.GetInAncestors<View>()?.TemplateName ?? node.Parent?.Name}/{node.Name}";

        static bool Reaches(Vector2 point, Node node) =>
            IsOnScreen(point) && UiHandlers.Nearest<T>(UiHitTest.At(point)?.Node) == node;
    }

    private static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    private void Tap(string what, Vector2 point)
    {
        // The weights add up to 100: a draw of 80 passes the first 75 and lands in the next 20,
        // giving two taps.
        int times = Choose([(75, 1), (20, 2), (5, 4)]);
        double seconds = Chance(0.03) ? 1.2 : 0;
        Note($"tap {what} at {point:F0}{(times > 1 ? $" {times} times" : "")}{(seconds > 0 ? ", holding" : "")}");
        LetGo();
        for (int i = 0; i < times; i++)
        {
            Player.Hold(point, seconds);
            Player.WaitFrames(OneOf(0, 2, 8, 20));
        }
    }

    /// <summary>Now and then the button stays down, so that the next action falls into the drag.</summary>
    private void Drag(string what, Vector2 from, Vector2 to)
    {
        bool holdsOn = Chance(0.12);
        Note($"drag {what} from {from:F0} to {to:F0}{(holdsOn ? " and hold on" : "")}");
        LetGo();
        Player.Press(from);
        Player.MoveTo(to, OneOf(0, 0.05, 0.15));
        Player.WaitFrames(OneOf(0, 1, 6));
        if (!holdsOn)
            LetGo();
    }

    /// <summary>
    /// Does nothing when no button is held, so callers need not ask first.
    /// </summary>
    private void LetGo()
    {
        if (Player.IsPressing)
            Player.Release();
    }
}
