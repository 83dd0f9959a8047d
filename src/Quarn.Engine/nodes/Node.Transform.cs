using System.Runtime.InteropServices;

namespace Quarn.Engine;

public partial class Node
{
    // Enough of a node to hold the marks that a move reads and sets.
    private const int MarkedLines = 2;

    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _world;
    [NotCloned] private bool _worldIsFresh;

    // A leaf that hears no moves is not marked when its parent moves: hundreds of bobbing hints move a node of two icons each
    // every frame, and marking the icons fetched their list and themselves from memory for nothing but a flag. Such a leaf
    // instead compares its parent's count of moves with the count at its last refresh when its world is read.
    [NotCloned] private long _moves;
    [NotCloned] private long _parentMovesSeen;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector2 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the local scales from the top down.</summary>
    public Vector2 Scale
    {
        get => _localScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            Vector2 inherited = Parent?.Scale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value / inherited;
        }
    }

    /// <summary>Maps local points to world points.</summary>
    public ref readonly Matrix3x2 World
    {
        get
        {
            if (!_worldIsFresh || (!_isMarkedByParent && Parent is { } parent && parent._moves != _parentMovesSeen))
                RefreshWorld();
            return ref _world;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, World);

    /// <summary>A node scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(World, out Matrix3x2 inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        MarkMoved();
    }

    private void RefreshWorld()
    {
        _world = Matrix3x2.CreateScale(_localScale);
        if (_localRotation != 0)
            _world *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
        _world.Translation = _localPosition;
        if (Parent != null)
        {
            _world *= Parent.World;
            _parentMovesSeen = Parent._moves;
        }

        _worldIsFresh = true;
    }

    private void MarkMoved()
    {
        // Everything under a stale node is stale already.
        if (!_worldIsFresh)
            return;
        _worldIsFresh = false;
        _moves++;
        if (_childrenMarked > 0)
        {
            // Asked for all at once, the children come from memory together rather than one after another.
            foreach (Node child in CollectionsMarshal.AsSpan(_children))
                CacheHint.Fetch(child, MarkedLines);
            for (int i = 0; i < _children.Count; i++)
            {
                if (_children[i]._isMarkedByParent)
                    _children[i].MarkMoved();
            }
        }

        if (_hearsMoves)
            Notify(static component => component.OnMoved());
    }
}
