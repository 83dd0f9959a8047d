/*
 * Setters of derived components pass through Change, which stores only a value that differs and,
 * while the component runs, invalidates the layout around its node, as enabling and disabling do.
 */
namespace Quarn.Engine;

/// <summary>A component whose settings shape a layout.</summary>
public abstract class LayoutPart : Component
{
    private protected LayoutPart()
    {
    }

    protected internal override void OnEnabled() => Invalidate();

    protected internal override void OnDisabled() => Invalidate();

    private protected void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (IsRunning)
            Invalidate();
    }

    private protected virtual void Invalidate() => Layout.Invalidate(Node);
}
