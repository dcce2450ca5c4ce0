/*
 * Runs the host once in a real window, saves a screenshot and compares chosen pixels with the
 * colours they should have. The scene callback sets up a camera and a few meshes, and the Overlay
 * module adds the 2D calls on top in each frame. After the run, Px turns world points into image
 * pixels, At reads them, and AssertNear compares them with a tolerance. Camera screen points count
 * y from the bottom, while the 2D calls and the image count it from the top.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Tests.Rendering;

/// <summary>One real window: the 3D pass and every 2D call, checked on the saved screenshot.</summary>
public class RaylibGraphicsWindowTests : IDisposable
{
    /// <summary>
    /// Holds the screenshot and the preferences file; the random name keeps parallel or repeated
    /// runs apart, and Dispose removes the directory with its contents.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-gfx-" + Guid.NewGuid().ToString("N"));

    public RaylibGraphicsWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Serves both as the camera's clear colour and as the expected colour where nothing may be
    /// drawn.
    /// </summary>
    private static readonly Color Background = Color.FromBytes(20, 20, 30);

    /// <summary>Four colours, one a quarter: shows whether textures come out upright and unmirrored.</summary>
    private static Texture2D Quadrants()
    {
        // Point filtering keeps the four texels as solid blocks when stretched; smooth filtering
        // would blend them.
        var t = new Texture2D(2, 2, "quadrants") { FilterMode = FilterMode.Point };
        t.SetPixel(0, 0, new Color32(255, 0, 0));     // bottom left: red
        t.SetPixel(1, 0, new Color32(255, 255, 0));   // bottom right: yellow
        t.SetPixel(0, 1, new Color32(0, 0, 255));     // top left: blue
        t.SetPixel(1, 1, new Color32(255, 255, 255)); // top right: white
        t.Apply();
        return t;
    }

    private static readonly Color32 Red = new(255, 0, 0), Yellow = new(255, 255, 0), Blue = new(0, 0, 255), White = new(255, 255, 255);

    private sealed class Overlay(Texture2D texture) : EngineModule
    {
        /// <summary>
        /// Places this module after the render module, so the 2D shapes are drawn over the finished
        /// 3D scene.
        /// </summary>
        public override int Order => RenderModule.ModuleOrder + 10;

        public Vector2 Measured;

        protected internal override void Render()
        {
            IGraphics g = Engine.Graphics;
            g.DrawRect(new RectF(100, 500, 200, 100), Color.Yellow, 0f, Vector2.Zero);
            // Only the overlap of clip and rectangle may show: x 400 to 500 and y 500 to 600, out
            // of a rectangle from (350, 450) to (650, 650). The clip must be popped before the
            // next call, or the shapes after it would be cut off too.
            g.PushClip(new RectF(400, 500, 100, 100));
            g.DrawRect(new RectF(350, 450, 300, 200), new Color(1f, 0f, 1f), 0f, Vector2.Zero);
            g.PopClip();
            g.DrawTexture(texture, new RectF(0, 0, 1, 1), new RectF(700, 500, 100, 100), Color.White, 0f, Vector2.Zero);
            // A negative width in the source rectangle mirrors left to right, and a negative
            // height in the next call mirrors top to bottom.
            g.DrawTexture(texture, new RectF(0, 0, -1, 1), new RectF(700, 610, 100, 100), Color.White, 0f, Vector2.Zero);
            g.DrawTexture(texture, new RectF(0, 0, 1, -1), new RectF(590, 610, 100, 100), Color.White, 0f, Vector2.Zero);
            // A thin bar turned a quarter turn about its own centre stands upright.
            g.DrawRect(new RectF(1100, 640, 100, 10), Color.Green, 90f, new Vector2(1150, 645));
            g.DrawText("Bonkfall", new Vector2(900, 500), 48f, Color.White);
            g.DrawText("Small print: 0123456789 äöü € — ★", new Vector2(20, 20), 14f, Color.White);
            g.DrawText("Big 96", new Vector2(20, 60), 96f, new Color(1f, 0.8f, 0.3f));
            Measured = g.MeasureText("Bonkfall", 48f);
        }
    }

    [WindowFact]
    public void TheSceneAndThe2DCallsLandWhereTheyShould()
    {
        string shot = Path.Combine(_dir, "gfx.png");
        Texture2D tex = Quadrants();
        var overlay = new Overlay(tex);
        Camera? cam = null;
        void Build(Scene s)
        {
            var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
            camGo.Transform.Position = new Vector3(0, 0, -9);
            cam = camGo.AddComponent<Camera>();
            cam.BackgroundColor = Background;
            // Unlit, so the texture's colours reach the screen unchanged and can be compared
            // directly.
            Add("textured", MeshPrimitives.Quad, new Vector3(-4, 0, 0), Vector3.One * 3f, Quaternion.Identity, new Material("t") { Texture = tex, Lit = false });
            Add("green", MeshPrimitives.Cube, new Vector3(4, 0, 0), Vector3.One * 2f, Quaternion.Identity, new Material("g") { Color = Color.Green, Lit = false });
            Add("lit", MeshPrimitives.Cube, new Vector3(0, 2.5f, 0), Vector3.One * 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Material("l") { Color = Color.White });
            // Its twin, double-sided, so lit per pixel: the flat-faced cube above is lit per vertex.
            Add("lit twin", MeshPrimitives.Cube, new Vector3(4, 3.2f, 0), Vector3.One * 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Material("l2") { Color = Color.White, DoubleSided = true });
            // Half-transparent blue glass in front of the lower half of the green cube.
            Add("glass", MeshPrimitives.Quad, new Vector3(4, -0.6f, -1.5f), new Vector3(1f, 0.6f, 1f), Quaternion.Identity, new Material("glass") { Color = new Color(0f, 0f, 1f, 0.5f), Blend = BlendMode.Alpha, Lit = false });
            // Behind the green cube and hidden by it where they overlap.
            Add("hidden", MeshPrimitives.Cube, new Vector3(4, 0, 3), Vector3.One * 2f, Quaternion.Identity, new Material("h") { Color = Color.Red, Lit = false });
        }
        var options = new HostOptions { Frames = 3, ScreenshotPath = shot, Width = 1280, Height = 720, PrefsPath = Path.Combine(_dir, "prefs.json") };
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, s => s.Register("Gfx", Build), "Gfx", new StringWriter(), stderr, e => e.AddModule(overlay));
        Assert.True(code == 0, "the window run failed: " + stderr);
        // Copies the screenshot before the pixel checks, so it survives a failed one; the
        // temporary directory is deleted on Dispose.
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "graphics-2d-3d.png"), true);
        }

        // The image lives in native memory, so the finally block must free it even when an
        // assertion throws.
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            Assert.Equal(1280, img.Width);
            Assert.Equal(720, img.Height);
            Color32 At(int x, int y)
            {
                Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                return new Color32(c.R, c.G, c.B, c.A);
            }

            // World points to image pixels (the image's y runs down).
            (int, int) Px(Vector3 world)
            {
                // A throwaway engine of the same screen size, with a camera at the same place and,
                // as in the scene, the default field of view. If the scene's camera changes, this
                // one must change with it.
                var e = new Engine(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
                var go = new GameObject("probe");
                go.Transform.Position = new Vector3(0, 0, -9);
                Vector3 s = go.AddComponent<Camera>().WorldToScreenPoint(world);
                e.Dispose();
                return ((int)s.X, 720 - (int)s.Y);
            }

            // The quad spans x -5.5..-2.5 and y -1.5..1.5; sample the middle of each quarter.
            (int x, int y) tl = Px(new Vector3(-4.75f, 0.75f, 0)), tr = Px(new Vector3(-3.25f, 0.75f, 0));
            (int x, int y) bl = Px(new Vector3(-4.75f, -0.75f, 0)), br = Px(new Vector3(-3.25f, -0.75f, 0));
            AssertNear(Blue, At(tl.x, tl.y), "top left of the textured quad");
            AssertNear(White, At(tr.x, tr.y), "top right of the textured quad");
            AssertNear(Red, At(bl.x, bl.y), "bottom left of the textured quad");
            AssertNear(Yellow, At(br.x, br.y), "bottom right of the textured quad");
            (int x, int y) right = Px(new Vector3(4, 0, -1));
            // A point on the cube's front face at z = -1, above the glass, whose top edge is at y
            // = -0.3.
            AssertNear(new Color32(0, 255, 0), At(right.x, right.y), "+x on the right of the screen");
            (int x, int y) glass = Px(new Vector3(4, -0.6f, -1.5f));
            // Half of blue plus half of green: 0.5 * 255 is about 128 in both channels.
            AssertNear(new Color32(0, 128, 128), At(glass.x, glass.y), "half-transparent blue over green");

            // The lit cube turned 45 degrees shows two faces of different brightness, neither black nor white.
            (int x, int y) lf = Px(new Vector3(-0.5f, 2.5f, -1.2f)), rf = Px(new Vector3(0.5f, 2.5f, -1.2f));
            // At x = -0.5 the turned face lies near z = -0.91 (half the diagonal, 1.41, less 0.5),
            // so a point at z = -1.2 is just in front and its sight line meets the face close by.
            Color32 l = At(lf.x, lf.y), r = At(rf.x, rf.y);
            Assert.True(Math.Abs(l.R - r.R) > 20, $"lit faces look alike: {l} and {r}");
            Assert.InRange(l.R, 60, 250);
            Assert.InRange(r.R, 60, 250);
            Assert.True(Math.Abs(l.R - l.G) < 8 && Math.Abs(l.R - l.B) < 12, $"a white cube lit by a grey light stays grey: {l}");
            (int x, int y) tlf = Px(new Vector3(3.5f, 3.2f, -1.2f)), trf = Px(new Vector3(4.5f, 3.2f, -1.2f));
            // The twin has the same turn and size, and each point sits at the same offset from its
            // centre, so the tolerance can be far tighter than the default.
            AssertNear(l, At(tlf.x, tlf.y), "the left face lit per pixel as per vertex", 2);
            AssertNear(r, At(trf.x, trf.y), "the right face lit per pixel as per vertex", 2);

            // Color.Yellow is about 255, 235, 4 and not the pure yellow of the texture.
            AssertNear(new Color32(255, 235, 4), At(200, 550), "filled rectangle");
            AssertNear(new Color32(255, 0, 255), At(450, 550), "clipped rectangle inside the clip");
            AssertNear(Background.ToColor32(), At(380, 550), "clipped rectangle left of the clip");
            AssertNear(Background.ToColor32(), At(600, 470), "clipped rectangle above the clip");
            AssertNear(Blue, At(725, 525), "top left of the 2D texture");
            AssertNear(White, At(775, 525), "top right of the 2D texture");
            AssertNear(Red, At(725, 575), "bottom left of the 2D texture");
            AssertNear(Yellow, At(775, 575), "bottom right of the 2D texture");
            AssertNear(White, At(725, 635), "top left of the texture mirrored left to right");
            AssertNear(Red, At(775, 685), "bottom right of the texture mirrored left to right");
            AssertNear(Red, At(615, 635), "top left of the texture mirrored top to bottom");
            AssertNear(White, At(665, 685), "bottom right of the texture mirrored top to bottom");
            // Unturned, the bar covers x 1100 to 1200 and y 640 to 650; turned about (1150, 645)
            // it covers x 1145 to 1155 and y 595 to 695.
            AssertNear(new Color32(0, 255, 0), At(1150, 605), "top of the turned bar");
            AssertNear(Background.ToColor32(), At(1110, 645), "where the unturned bar would be");

            int bright = 0;
            for (int y = 500; y < 548; y++)
                for (int x = 900; x < 900 + (int)overlay.Measured.X; x++)
                    if (At(x, y).R > 200) bright++;
            int area = 48 * (int)overlay.Measured.X;
            Assert.InRange(overlay.Measured.Y, 40f, 60f);
            Assert.InRange(overlay.Measured.X, 120f, 320f);
            // At a measured width of 200 the area is 9600 pixels, and between 480 and 4800 of them
            // must be bright: enough for text, too few for a filled block.
            Assert.True(bright > area / 20 && bright < area / 2, $"text covers {bright} of {area} pixels");
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }

    private static void Add(string name, Mesh mesh, Vector3 pos, Vector3 scale, Quaternion rot, Material m)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos;
        go.Transform.LocalScale = scale;
        go.Transform.Rotation = rot;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = m;
    }

    /// <summary>
    /// Adds up the differences of red, green and blue and ignores alpha; 39 allows, for example, 13
    /// in each channel.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual, string what, int tolerance = 39)
    {
        int d = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(d <= tolerance, $"{what}: expected about {expected}, got {actual}");
    }
}
