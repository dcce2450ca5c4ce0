using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Tests.Rendering;

/// <summary>One real window: the 3D pass and every 2D call, checked on the saved screenshot.</summary>
public class RaylibGraphicsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-gfx-" + Guid.NewGuid().ToString("N"));

    public RaylibGraphicsWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private static readonly Color Background = Color.FromBytes(20, 20, 30);

    /// <summary>Bottom row red, top row blue: shows whether textures come out upright.</summary>
    private static Texture2D UpDown()
    {
        var t = new Texture2D(2, 2, "up-down") { FilterMode = FilterMode.Point };
        t.SetPixel(0, 0, new Color32(255, 0, 0));
        t.SetPixel(1, 0, new Color32(255, 0, 0));
        t.SetPixel(0, 1, new Color32(0, 0, 255));
        t.SetPixel(1, 1, new Color32(0, 0, 255));
        t.Apply();
        return t;
    }

    private sealed class Overlay(Texture2D texture) : EngineModule
    {
        public override int Order => RenderModule.ModuleOrder + 10;

        public Vector2 Measured;

        protected internal override void Render()
        {
            IGraphics g = Engine.Graphics;
            g.DrawRect(new RectF(100, 500, 200, 100), Color.Yellow, 0f, Vector2.Zero);
            g.PushClip(new RectF(400, 500, 100, 100));
            g.DrawRect(new RectF(350, 450, 300, 200), new Color(1f, 0f, 1f), 0f, Vector2.Zero);
            g.PopClip();
            g.DrawTexture(texture, new RectF(0, 0, 1, 1), new RectF(700, 500, 100, 100), Color.White, 0f, Vector2.Zero);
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
        Texture2D tex = UpDown();
        var overlay = new Overlay(tex);
        Camera? cam = null;
        void Build(Scene s)
        {
            var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
            camGo.Transform.Position = new Vector3(0, 0, -9);
            cam = camGo.AddComponent<Camera>();
            cam.BackgroundColor = Background;
            Add("textured", MeshPrimitives.Quad, new Vector3(-4, 0, 0), Vector3.One * 3f, Quaternion.Identity, new Material("t") { Texture = tex, Lit = false });
            Add("green", MeshPrimitives.Cube, new Vector3(4, 0, 0), Vector3.One * 2f, Quaternion.Identity, new Material("g") { Color = Color.Green, Lit = false });
            Add("lit", MeshPrimitives.Cube, new Vector3(0, 2.5f, 0), Vector3.One * 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Material("l") { Color = Color.White });
            // Behind the green cube and hidden by it where they overlap.
            Add("hidden", MeshPrimitives.Cube, new Vector3(4, 0, 3), Vector3.One * 2f, Quaternion.Identity, new Material("h") { Color = Color.Red, Lit = false });
        }
        var options = new HostOptions { Frames = 3, ScreenshotPath = shot, Width = 1280, Height = 720, PrefsPath = Path.Combine(_dir, "prefs.json") };
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, s => s.Register("Gfx", Build), "Gfx", new StringWriter(), stderr, e => e.AddModule(overlay));
        Assert.True(code == 0, "the window run failed: " + stderr);
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "graphics-2d-3d.png"), true);
        }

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
                var e = new Engine(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
                var go = new GameObject("probe");
                go.Transform.Position = new Vector3(0, 0, -9);
                Vector3 s = go.AddComponent<Camera>().WorldToScreenPoint(world);
                e.Dispose();
                return ((int)s.X, 720 - (int)s.Y);
            }

            (int x, int y) top = Px(new Vector3(-4, 0.75f, 0)), bottom = Px(new Vector3(-4, -0.75f, 0));
            AssertNear(new Color32(0, 0, 255), At(top.x, top.y), "top of the textured quad");
            AssertNear(new Color32(255, 0, 0), At(bottom.x, bottom.y), "bottom of the textured quad");
            (int x, int y) right = Px(new Vector3(4, 0, -1));
            AssertNear(new Color32(0, 255, 0), At(right.x, right.y), "+x on the right of the screen");

            // The lit cube turned 45 degrees shows two faces of different brightness, neither black nor white.
            (int x, int y) lf = Px(new Vector3(-0.5f, 2.5f, -1.2f)), rf = Px(new Vector3(0.5f, 2.5f, -1.2f));
            Color32 l = At(lf.x, lf.y), r = At(rf.x, rf.y);
            Assert.True(Math.Abs(l.R - r.R) > 20, $"lit faces look alike: {l} and {r}");
            Assert.InRange(l.R, 60, 250);
            Assert.InRange(r.R, 60, 250);
            Assert.True(Math.Abs(l.R - l.G) < 8 && Math.Abs(l.R - l.B) < 12, $"a white cube lit by a grey light stays grey: {l}");

            AssertNear(new Color32(255, 235, 4), At(200, 550), "filled rectangle");
            AssertNear(new Color32(255, 0, 255), At(450, 550), "clipped rectangle inside the clip");
            AssertNear(Background.ToColor32(), At(380, 550), "clipped rectangle left of the clip");
            AssertNear(Background.ToColor32(), At(600, 470), "clipped rectangle above the clip");
            AssertNear(new Color32(0, 0, 255), At(750, 520), "top of the 2D texture");
            AssertNear(new Color32(255, 0, 0), At(750, 580), "bottom of the 2D texture");
            AssertNear(new Color32(0, 255, 0), At(1150, 605), "top of the turned bar");
            AssertNear(Background.ToColor32(), At(1110, 645), "where the unturned bar would be");

            int bright = 0;
            for (int y = 500; y < 548; y++)
                for (int x = 900; x < 900 + (int)overlay.Measured.X; x++)
                    if (At(x, y).R > 200) bright++;
            int area = 48 * (int)overlay.Measured.X;
            Assert.InRange(overlay.Measured.Y, 40f, 60f);
            Assert.InRange(overlay.Measured.X, 120f, 320f);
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

    private static void AssertNear(Color32 expected, Color32 actual, string what)
    {
        int d = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(d < 40, $"{what}: expected about {expected}, got {actual}");
    }
}
