/*
 * Checks the built-in meshes by geometry alone, without an engine. One test walks the triangles of
 * each shape and compares winding, normals and bounds with what Get supplies; the others check the
 * quad's texture coordinates and that the solid shapes are closed. Winding is read from the cross
 * product of two edges, whose direction is the face's and whose length is twice its area.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class MeshPrimitivesTests
{
    /// <summary>
    /// Each name needs a case in Get, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Names => new() { "Cube", "Quad", "Cylinder", "Sphere", "Prism" };

    /// <summary>
    /// Pairs each mesh with a point its faces must turn away from and with its expected bounds. The
    /// flat quad has no inside, so a point behind it at z = 1 makes -z the outward side. The
    /// prism's point is the centroid of its right triangle: (-0.5 - 0.5 + 0.5) / 3 = -1/6.
    /// </summary>
    private static (Mesh mesh, Vector3 inside, Vector3 min, Vector3 max) Get(string name) => name switch
    {
        "Cube" => (MeshPrimitives.CreateCube(), Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f)),
        "Quad" => (MeshPrimitives.CreateQuad(), new Vector3(0, 0, 1), new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0)),
        "Cylinder" => (MeshPrimitives.CreateCylinder(), Vector3.Zero, new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
        "Sphere" => (MeshPrimitives.CreateSphere(), Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f)),
        "Prism" => (MeshPrimitives.CreateTrianglePrism(), new Vector3(-1f / 6f, -1f / 6f, 0), new Vector3(-0.5f), new Vector3(0.5f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTriangleFacesOutwardAndAgreesWithItsNormals(string name)
    {
        (Mesh m, Vector3 inside, Vector3 min, Vector3 max) = Get(name);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.UVs.Length);
        Assert.Equal(0, m.Triangles.Length % 3);
        Assert.NotEmpty(m.Triangles);
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Triangles[i]], b = m.Vertices[m.Triangles[i + 1]], c = m.Vertices[m.Triangles[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid - inside) > 0, $"{name} triangle {i / 3} faces inward");
            for (int k = 0; k < 3; k++)
            {
                Vector3 n = m.Normals[m.Triangles[i + k]];
                Assert.Equal(1f, n.Length(), 3);
                // Only the sign is tested, so smooth normals on curved shapes may lean away from
                // the flat face.
                Assert.True(Vector3.Dot(face, n) > 0, $"{name} triangle {i / 3} disagrees with its normal");
            }
        }
        (Vector3 bmin, Vector3 bmax) = m.Bounds;
        Assert.True(Vector3.Distance(min, bmin) < 1e-3f && Vector3.Distance(max, bmax) < 1e-3f, $"{name} bounds {bmin}..{bmax}");
    }

    [Fact]
    public void TheQuadFacesTheCameraWithItsTextureUpright()
    {
        Mesh q = MeshPrimitives.Quad;
        for (int i = 0; i < q.Vertices.Length; i++)
        {
            Assert.Equal(-Vector3.UnitZ, q.Normals[i]);
            // u grows to the right (+x), v upwards (+y).
            Assert.Equal(q.Vertices[i].X + 0.5f, q.UVs[i].X, 4);
            Assert.Equal(q.Vertices[i].Y + 0.5f, q.UVs[i].Y, 4);
        }
    }

    [Fact]
    public void ClosedPrimitivesHaveNoHoles()
    {
        // For a closed surface the area-weighted face normals cancel out.
        foreach (Mesh m in new[] { MeshPrimitives.Cube, MeshPrimitives.Cylinder, MeshPrimitives.Sphere, MeshPrimitives.TrianglePrism })
        {
            Vector3 sum = Vector3.Zero;
            for (int i = 0; i < m.Triangles.Length; i += 3)
            {
                Vector3 a = m.Vertices[m.Triangles[i]], b = m.Vertices[m.Triangles[i + 1]], c = m.Vertices[m.Triangles[i + 2]];
                sum += Vector3.Cross(b - a, c - a);
            }
            // A missing triangle would leave its own vector unbalanced in the sum; the quad is not
            // listed because it is open.
            Assert.True(sum.Length() < 1e-3f, $"{m.Name} is open: {sum}");
        }
    }
}
