/*
 * Checks the backdrop in two halves: the mesh that ZemloBackground.BuildMesh returns, vertex by
 * vertex and without an engine, and the way the component moves once a scene runs. For the second
 * half, Scene builds a headless engine with a camera and a parented background, and the test moves
 * the camera, steps the engine and reads the background's transform. The order of moving and
 * stepping matters, because the parallax is measured from a camera position the component keeps.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Levels;

public class ZemloBackgroundTests
{
    /// <summary>
    /// The scene callback hands its camera and background out through captured locals, which are
    /// filled by the time LoadSceneNow returns. The parent stands at (100, 100, 0), far from the
    /// camera, so a background that kept an offset from it would miss the expected positions.
    /// </summary>
    private static (Engine engine, Transform camera, ZemloBackground background) Scene(bool rotate)
    {
        Log.Clear();
        Log.Writer = null;
        var engine = new Engine(new EngineOptions { Headless = true });
        Transform? cam = null;
        ZemloBackground? bg = null;
        engine.Scenes.Register("Backdrop", _ =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(3, -2, -9);
            cam = camera.Transform;
            var holder = new GameObject("Holder");
            holder.Transform.Position = new Vector3(100, 100, 0);
            var go = new GameObject("Background", holder.Transform);
            bg = go.AddComponent<ZemloBackground>();
            bg.m_rotateBackground = rotate;
        });
        engine.Scenes.LoadSceneNow("Backdrop");
        return (engine, cam!, bg!);
    }

    /// <summary>
    /// The grid is 20 by 20 tiles with 6 vertices each, which makes 2,400. Tiles are 40 units wide,
    /// so 20 of them starting at -420 end at 380.
    /// </summary>
    [Fact]
    public void Mesh_has_2400_unshared_vertices_in_tile_order_facing_the_camera()
    {
        Mesh m = ZemloBackground.BuildMesh();
        Assert.Equal(2400, m.Vertices.Length);
        Assert.Equal(2400, m.UVs.Length);
        Assert.Equal(2400, m.Normals.Length);
        Assert.Equal(2400, m.Triangles.Length);
        for (int i = 0; i < 2400; i++) Assert.Equal(i, m.Triangles[i]);
        Assert.All(m.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
        var (min, max) = m.Bounds;
        Assert.Equal(new Vector3(-420, -420, 0), min);
        Assert.Equal(new Vector3(380, 380, 0), max);
    }

    [Theory]
    // tile row, column, vertex, position, uv
    [InlineData(0, 0, 0, -420f, -420f, 0f, 0f)]
    [InlineData(0, 0, 5, -380f, -380f, 1f, 1f)]
    [InlineData(0, 1, 0, -380f, -420f, 1f, 0f)]
    [InlineData(0, 1, 2, -340f, -420f, 0f, 0f)]
    [InlineData(1, 0, 0, -420f, -380f, 0f, 1f)]
    [InlineData(1, 1, 1, -380f, -340f, 1f, 0f)]
    [InlineData(19, 19, 5, 380f, 380f, 0f, 0f)]
    public void Tiles_mirror_their_texture_every_other_row_and_column(int row, int column, int vertex, float x, float y, float u, float v)
    {
        Mesh m = ZemloBackground.BuildMesh();
        // Tiles are stored row by row. Row 19, column 19, vertex 5 gives (19 * 20 + 19) * 6 + 5 =
        // 2399, the last vertex of the mesh.
        int index = (row * 20 + column) * 6 + vertex;
        Assert.Equal(new Vector3(x, y, 0), m.Vertices[index]);
        Assert.Equal(new Vector2(u, v), m.UVs[index]);
    }

    [Fact]
    public void Triangles_of_a_tile_face_the_camera()
    {
        Mesh m = ZemloBackground.BuildMesh();
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Triangles[t]], b = m.Vertices[m.Triangles[t + 1]], c = m.Vertices[m.Triangles[t + 2]];
            // A negative Z points back towards the camera, which sits at a lower Z than the
            // backdrop. With corners bottom left, top left, bottom right, the edges are (0, 40)
            // and (40, 0), and the cross product's Z is 0 * 0 - 40 * 40 = -1600.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, $"triangle {t / 3} faces away from the camera");
        }
    }

    [Fact]
    public void Parallax_follows_80_percent_of_the_camera_and_stays_at_depth_7()
    {
        var (engine, camera, bg) = Scene(rotate: false);
        // This step must come before the camera moves, since the component takes its reference
        // position from where the camera stands now.
        engine.Step(1);
        Assert.Null(bg.Transform.Parent);
        Assert.Equal(new Vector3(3, -2, -9), bg.m_cameraStartPosition);
        Assert.Equal(new Vector3(3, -2, 7), bg.Transform.Position);

        camera.Position = new Vector3(13, -2, -9);
        engine.Step(1);
        // The camera went 10 units right and the backdrop follows with 8 of them: 3 + 8 = 11.
        Assert.Equal(11f, bg.Transform.Position.X, 4);
        Assert.Equal(-2f, bg.Transform.Position.Y, 4);
        Assert.Equal(7f, bg.Transform.Position.Z);
        Assert.NotNull(bg.BuiltMesh);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Spinning_mode_centres_on_the_camera_and_turns_180_degrees_a_second()
    {
        var (engine, camera, bg) = Scene(rotate: true);
        camera.Position = new Vector3(-4, 6, -9);
        engine.Step(150); // 2.5 s at 60 frames a second
        Assert.Equal(new Vector3(-4, 6, 7), bg.Transform.Position);
        // 2.5 seconds at 180 degrees make 450 degrees, so the expected 90 also shows that the
        // angle wraps after a full turn.
        Assert.Equal(90f, bg.m_angle, 2);
        Assert.Equal(90f, MathUtil.AngleZDegrees(bg.Transform.Rotation), 2);
        LevelFixture.Close(engine);
    }
}
