/*
 * Drops bodies with different colliders onto a floor and reads the shape the physics uses from the
 * height at which they settle. The floor box is 1 high and centred at y = -0.5, so its top lies at
 * 0 and a resting body's y equals the distance from its centre to its underside. BoundsTests needs
 * no engine and checks plain box arithmetic.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class ColliderShapeTests
{
    /// <summary>
    /// Only vertices are set, no triangle indices, so the collider has to find its outline from the
    /// points alone. The lowest ones lie at y = -0.5, hence the resting height of 0.5.
    /// </summary>
    private static Mesh TrianglePrism()
    {
        var m = new Mesh { Name = "Triangle" };
        var v = new List<Vector3>();
        foreach (float z in new[] { -0.5f, 0.5f })
        {
            v.Add(new Vector3(-0.5f, -0.5f, z));
            v.Add(new Vector3(0.5f, -0.5f, z));
            v.Add(new Vector3(0f, 0.5f, z));
        }
        m.Vertices = v.ToArray();
        return m;
    }

    /// <summary>
    /// A lying capsule rests at its radius, 0.25. A standing one rests at half its height, 1.5 / 2
    /// = 0.75, so Height includes the round ends.
    /// </summary>
    [Theory]
    [InlineData("mesh", 0.5f)]
    [InlineData("capsule lying", 0.25f)]
    [InlineData("capsule standing", 0.75f)]
    [InlineData("box turned 90 about y", 0.5f)]
    public void ShapesRestOnTheFloorAtTheHeightTheyShow(string kind, float restY)
    {
        GameObject body = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            body = new GameObject("Body");
            body.Transform.Position = new Vector3(0f, 2f, 0f);
            switch (kind)
            {
                case "mesh":
                    body.AddComponent<MeshCollider>().Mesh = TrianglePrism();
                    break;
                case "capsule lying":
                case "capsule standing":
                    var c = body.AddComponent<CapsuleCollider>();
                    c.Radius = 0.25f;
                    c.Height = 1.5f;
                    // Direction 0 lays the long axis along x and 1 stands it along y.
                    c.Direction = kind == "capsule lying" ? 0 : 1;
                    break;
                default:
                    // A box 3 deep and 1 wide turned about y shows its depth across the screen.
                    body.Transform.LocalScale = new Vector3(1f, 1f, 3f);
                    body.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                    body.AddComponent<BoxCollider>();
                    break;
            }
            body.AddComponent<Rigidbody>();
        });
        engine.Steps(200);
        // After 200 steps the body has settled; the range allows for small contact offsets.
        Assert.InRange(body.Transform.Position.Y, restY - 0.03f, restY + 0.04f);
        if (kind.StartsWith("box", StringComparison.Ordinal))
        {
            Bounds b = body.GetComponent<Collider>()!.Bounds;
            Assert.Equal(3f, b.Size.X, 2);
        }
    }

    [Fact]
    public void ResizingAColliderAtRunTimeRebuildsItsOutline()
    {
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            box = Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One, 1f);
        });
        engine.Steps(30);
        // The centre stays put when the size changes, so the taller box first overlaps the floor
        // and is pushed up until its centre is at 3 / 2 = 1.5.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 3f, 1f);
        engine.Steps(60);
        Assert.InRange(box.Transform.Position.Y, 1.48f, 1.54f);
        // Scale multiplies the collider size: 3 x 0.5 = 1.5 high, so the box sinks to about 0.75.
        box.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        engine.Steps(60);
        Assert.InRange(box.Transform.Position.Y, 0.73f, 0.79f);
    }
}

public class BoundsTests
{
    [Fact]
    public void EncapsulateGrowsToHoldBoth()
    {
        var a = Bounds.FromMinMax(new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));
        // Each axis is merged separately: the lower x comes from the second box, the lower y from
        // the first, and the upper y of 3 from the second.
        Bounds b = a.Encapsulate(Bounds.FromMinMax(new Vector3(-1f, 0.5f, 0f), new Vector3(0.5f, 3f, 0.5f)));
        Assert.Equal(new Vector3(-1f, 0f, 0f), b.Min);
        Assert.Equal(new Vector3(1f, 3f, 1f), b.Max);
        // The added point moves the upper x from 1 to 2; without it, x = 1.5 would lie outside.
        Assert.True(b.Encapsulate(new Vector3(2f, 0f, 0f)).Contains(new Vector3(1.5f, 1f, 0.5f)));
    }
}
