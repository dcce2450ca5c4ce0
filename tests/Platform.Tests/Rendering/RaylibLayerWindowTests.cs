using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Tests.Rendering;

/// <summary>Kept pictures in a real window: drawn from the cache they look as the calls drawn one by one.</summary>
public class RaylibLayerWindowTests
{
    private const int FRAMES = 4;

    /// <summary>
    /// Over a striped background, the same stack of half-transparent texts and rectangles twice:
    /// call by call on the left, through a layer on the right (made in the first frame, drawn from
    /// the cache after it, made again for a new text in the last frame), the right half clipped at
    /// its middle.
    /// </summary>
    private sealed class Stacks : EngineModule
    {
        public override int Order => RenderModule.ModuleOrder + 10;

        private readonly CachedLayer _layer = new();
        private int _frame;
        public readonly List<string> Layers = new();

        protected internal override void Render()
        {
            IGraphics g = Engine.Graphics;
            _frame++;
            for (int i = 0; i < 16; i++)
            {
                var stripe = i % 2 == 0 ? new Color(0.1f, 0.3f, 0.6f) : new Color(0.8f, 0.7f, 0.2f);
                g.DrawRect(new RectF(0, i * 45, 1280, 45), stripe, 0f, Vector2.Zero);
            }
            string text = _frame < FRAMES ? "SCORE $1,234" : "TOTAL $98,765";
            Stack(g, 40, 200, text);
            ulong key = _frame < FRAMES ? 1UL : 2UL;
            g.PushClip(new RectF(640, 0, 640, 330));
            if (g.DrawLayer(_layer, key, 660, 180)) Layers.Add("kept");
            else if (g.BeginLayer(_layer, key, 660, 180, 600, 300))
            {
                Stack(g, 680, 200, text);
                g.EndLayer();
                Layers.Add(g.DrawLayer(_layer, key, 660, 180) ? "made" : "lost");
            }
            else Layers.Add("none");
            g.PopClip();
        }

        private static void Stack(IGraphics g, int x, int y, string text)
        {
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI * 0.25f;
                g.DrawText(text, new Vector2(x + MathF.Round(MathF.Cos(a) * 3f), y + MathF.Round(MathF.Sin(a) * 3f)), 60f, new Color(0f, 0f, 0f, 0.7f));
            }
            g.DrawText(text, new Vector2(x, y), 60f, new Color(1f, 0.9f, 0.3f));
            g.DrawRect(new RectF(x + 20, y + 80, 300, 90), new Color(1f, 0f, 0.5f, 0.4f), 0f, Vector2.Zero);
            g.DrawRect(new RectF(x + 120, y + 120, 300, 90), new Color(0.2f, 1f, 0.4f, 0.6f), 0f, Vector2.Zero);
        }
    }

    [WindowFact]
    public void APictureDrawnFromItsLayerMatchesItsCallsAndIsMadeAgainForANewKey()
    {
        string shot = Path.Combine(Path.GetTempPath(), "bonkfall-layer-" + Guid.NewGuid().ToString("N") + ".png");
        var stacks = new Stacks();
        var options = new HostOptions { Frames = FRAMES, ScreenshotPath = shot, Width = 1280, Height = 720, PrefsPath = shot + ".prefs.json" };
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, s => s.Register("Layers", _ => new GameObject("Main Camera").AddComponent<Camera>()), "Layers", new StringWriter(), stderr, e => e.AddModule(stacks));
        Assert.True(code == 0, "the window run failed: " + stderr);
        Assert.Equal(["made", "kept", "kept", "made"], stacks.Layers);
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            int worst = 0, inked = 0;
            for (int y = 150; y < 460; y++)
            {
                for (int x = 0; x < 600; x++)
                {
                    Raylib_cs.Color left = Rl.GetImageColor(img, x, y), right = Rl.GetImageColor(img, x + 640, y);
                    if (y >= 330)
                    {
                        // Clipped away: only the background shows.
                        Raylib_cs.Color stripe = Rl.GetImageColor(img, 630, y);
                        Assert.True(right.R == stripe.R && right.G == stripe.G && right.B == stripe.B, $"({x + 640}, {y}) not clipped");
                        continue;
                    }
                    int d = Math.Max(Math.Abs(left.R - right.R), Math.Max(Math.Abs(left.G - right.G), Math.Abs(left.B - right.B)));
                    worst = Math.Max(worst, d);
                    if (left.R > 200 && left.G > 180 && left.B < 120) inked++;
                }
            }
            // The last frame's text is the one shown (not the kept picture of the first).
            Assert.True(inked > 2000, $"only {inked} pixels of the yellow text");
            // Blending into the picture and then over the window rounds at most a step or two apart.
            Assert.InRange(worst, 0, 3);
        }
        finally
        {
            Rl.UnloadImage(img);
            File.Delete(shot);
        }
    }
}
