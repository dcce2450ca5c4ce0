/*
 * Checks the geometry of the shared level meshes: winding, array lengths, bounds and the rotor's
 * reach. SharedMeshes finds the public static Mesh properties by reflection and Get reads one back
 * by name, so a newly added property joins the winding test without a change here.
 */
using System.Reflection;
using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Content;

public class LevelMeshesTests
{
    public static TheoryData<string> SharedMeshes()
    {
        var data = new TheoryData<string>();
        foreach (PropertyInfo p in typeof(LevelMeshes).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (p.PropertyType == typeof(Mesh)) data.Add(p.Name);
        return data;
    }

    /// <summary>
    /// A name that matches no public static property gives null here and fails the test with an
    /// exception.
    /// </summary>
    private static Mesh Get(string name) => (Mesh)typeof(LevelMeshes).GetProperty(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(SharedMeshes))]
    public void Every_triangle_faces_the_way_its_normals_point(string name)
    {
        Mesh m = Get(name);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.UVs.Length);
        Assert.Equal(0, m.Triangles.Length % 3);
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            int a = m.Triangles[t], b = m.Triangles[t + 1], c = m.Triangles[t + 2];
            // The cross product of two edges gives the side the triangle faces: edges along +X and
            // +Y give +Z. A triangle without area gives zero and fails the strict comparison too.
            Vector3 face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            Assert.True(Vector3.Dot(face, m.Normals[a]) > 0, $"{name}: triangle {t / 3} is wound against its normal");
        }
    }

    [Theory]
    [InlineData("DiscY", 0.5f, 0.25f)]
    [InlineData("SawY", 0.5f, 0.5f)]
    [InlineData("RingY", 0.5f, 0.125f)]
    public void Turned_meshes_lie_in_xz_with_their_depth_along_y(string name, float radius, float halfDepth)
    {
        // Y carries the thickness here, so DiscY must reach from -0.25 to 0.25 in y and out to 0.5
        // in x and z.
        var (min, max) = Get(name).Bounds;
        Assert.Equal(radius, max.X, 3);
        Assert.Equal(radius, max.Z, 3);
        Assert.Equal(halfDepth, max.Y, 4);
        Assert.Equal(-halfDepth, min.Y, 4);
    }

    [Fact]
    public void Unit_box_spans_one_unit_each_way()
    {
        var (min, max) = LevelMeshes.Box.Bounds;
        Assert.Equal(new Vector3(-0.5f), min);
        Assert.Equal(new Vector3(0.5f), max);
    }

    [Fact]
    public void Rotor_reaches_its_arm_length_from_the_hub()
    {
        float reach = 0;
        // Measured in the XY plane only, so the depth of the arms along Z does not add to the
        // reach.
        foreach (Vector3 v in LevelMeshes.Rotor.Vertices) reach = MathF.Max(reach, new Vector2(v.X, v.Y).Length());
        Assert.Equal(1.6f, reach, 4);
    }
}
