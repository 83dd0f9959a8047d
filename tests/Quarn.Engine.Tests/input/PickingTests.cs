/*
 * Checks which colliders Picking.At finds under a point and in what order it gives them. Fixed
 * cases cover shapes under a transformed parent and the sorting by priority and age. A long random
 * run then compares the answers with those of asking each collider in turn, which catches an index
 * that has missed a change.
 */
namespace Quarn.Engine.Tests;

public sealed class PickingTests : RunTest
{
    [Theory]
    [InlineData(0, 0, "Box Capsule Arrow")]
    [InlineData(1.9f, 0.9f, "Box")]
    [InlineData(1.9f, 0, "Box Capsule Arrow")]
    [InlineData(-1.5f, 0, "Box Capsule")]
    [InlineData(0, 1.1f, "")]
    public void ShapesFollowTheirNodesTransform(float x, float y, string expected)
    {
        // The points are given in the holder's own space, so the expected names follow from the
        // unscaled shapes. At (1.9, 0.9) the box, reaching 2 by 1, is hit. The capsule's round end
        // has its centre at (1, 0) and radius 1, and the point is about 1.27 away. (-1.5, 0) lies
        // in the notch of the arrow's tail.
        var holder = new Node("Holder") { Position = new(-7, 3), LocalScale = new(2), LocalRotation = 90 };
        new Node("Box", holder).Add(new BoxCollider { Size = new(4, 2) });
        new Node("Capsule", holder).Add(new CapsuleCollider { Size = new(4, 2) });
        new Node("Arrow", holder).Add(new PolygonCollider { Points = [new(2, 0), new(-2, 1), new(-1, 0), new(-2, -1)] });
        Assert.Equal(expected, NamesAt(holder.ToWorld(new(x, y))));
    }

    [Fact]
    public void TheOrderIsByPriorityThenAgeWhateverHasMovedOrBeenSwitched()
    {
        Node old = new Node("Old").Add<BoxCollider>().Node;
        new Node("Huge").Add(new BoxCollider { Size = new(1e6f) });
        new Node("Front").Add(new BoxCollider { Priority = 1 });
        // Being switched off and on must not cost Old its place before Huge, while its copy counts
        // as the youngest.
        old.Active = false;
        Assert.Equal("Front Huge", NamesAt(Vector2.Zero));
        old.Active = true;
        old.Clone().Name = "Copy";
        Assert.Equal("Front Old Huge Copy", NamesAt(Vector2.Zero));
    }

    [Fact]
    public void TheIndexAgreesWithAskingEveryColliderAfterAnyChanges()
    {
        var holder = new Node("Holder");
        List<BoxCollider> all = [.. Enumerable.Range(0, 40).Select(i => new Node($"{i}", holder).Add<BoxCollider>())];
        for (int round = 0; round < 2000; round++)
        {
            BoxCollider box = all[Rng.Range(0, all.Count)];
            // The changes cover the box, its parents and its switch. The scale is a whole number
            // from -1 to 2, so mirrored and flattened boxes occur as well.
            Action[] changes =
            [
                () => box.Node.LocalPosition = Somewhere(),
                () => box.Offset = Somewhere(),
                () => box.Size = Vector2.Abs(Somewhere()) * Rng.Range(1, 9),
                () => box.Node.LocalScale = new(Rng.Range(-1, 3)),
                () => box.Enabled = !box.Enabled,
                () => box.Node.SetParent(box.Node.Parent == null ? holder : null),
                () => holder.Position = Somewhere(),
            ];
            changes[Rng.Range(0, changes.Length)]();
            Vector2 point = Somewhere();
            // Asking on every third round lets several changes pile up before the index is used.
            // The boxes have equal priority and the list is in order of creation, so the order is
            // compared too.
            if (round % 3 == 0)
                Assert.Equal(Picking.At(point), all.Where(collider => collider.IsRunning && collider.Contains(point)));
        }

        static Vector2 Somewhere() => new(Rng.Range(-5f, 5f), Rng.Range(-5f, 5f));
    }

    private static string NamesAt(Vector2 point) => string.Join(' ', Picking.At(point).Select(hit => hit.Node.Name));
}
