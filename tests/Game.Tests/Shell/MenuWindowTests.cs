using System.Text.Json;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// The menus in a real window, as a player sees and clicks them: screenshots of every screen in both
/// layouts, judged by the colours where the title and buttons belong, and a run from a plain start to
/// a Zemlo level by clicks alone. In a 1280 x 720 window (and a 720 x 1280 one) UI units are pixels
/// from the centre, y up; the clicks below are pixels from the top left.
/// </summary>
public class MenuWindowTests : IDisposable
{
    private static readonly Color32 GOLD = Color.FromHex(0xFFD54A).ToColor32();

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-menus-" + Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>A window run of <paramref name="frames"/> frames (or, when negative, of that many seconds of game time).</summary>
    private (string Shot, GameProcess.Result Run) Shoot(string name, string size, int frames, string? scene, string? script = null)
    {
        string shot = Path.Combine(_dir, name + ".png");
        var args = new List<string> { frames > 0 ? "--frames" : "--seconds", Math.Abs(frames).ToString(System.Globalization.CultureInfo.InvariantCulture), "--size", size, "--screenshot", shot,
            "--prefs", Path.Combine(_dir, name + "-prefs.json"), "--seed", "2", "--report" };
        if (scene is not null) args.AddRange(["--scene", scene]);
        if (script is not null)
        {
            string file = Path.Combine(_dir, name + ".input");
            File.WriteAllText(file, script);
            args.AddRange(["--input", file]);
        }
        GameProcess.Result r = GameProcess.Run([.. args]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "menu-" + name + ".png"), true);
        }
        return (shot, r);
    }

    /// <summary>Several runs at once (each its own game process), so the screens cost one run's time.</summary>
    private (string Shot, GameProcess.Result Run)[] ShootAll(params (string Name, string Size, int Frames, string? Scene, string? Script)[] runs)
    {
        var tasks = new Task<(string, GameProcess.Result)>[runs.Length];
        for (int i = 0; i < runs.Length; i++)
        {
            var r = runs[i];
            tasks[i] = Task.Run(() => Shoot(r.Name, r.Size, r.Frames, r.Scene, r.Script));
        }
        Task.WaitAll(tasks);
        var results = new (string, GameProcess.Result)[runs.Length];
        for (int i = 0; i < runs.Length; i++) results[i] = tasks[i].Result;
        return results;
    }

    private static string SceneOf(GameProcess.Result r)
    {
        using JsonDocument doc = JsonDocument.Parse(r.Stdout.Trim());
        Assert.Equal(0, doc.RootElement.GetProperty("errors").GetInt32());
        return doc.RootElement.GetProperty("scene").GetString()!;
    }

    private static void Look(string shot, Action<Raylib_cs.Image> check)
    {
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try { check(img); }
        finally { Rl.UnloadImage(img); }
    }

    [WindowFact]
    public void The_boot_shows_the_title_and_leads_into_the_main_menu()
    {
        var shots = ShootAll(("boot", "1280x720", 1, null, null), ("boot-later", "1280x720", 20, null, null));
        (string shot, GameProcess.Result r) = shots[0];
        Assert.Equal("Boot", SceneOf(r));
        Look(shot, img =>
        {
            Assert.True(Gold(img, 340, 940, 260, 360) > 4000, "no title on the boot screen");
            Color32 corner = At(img, 40, 40);
            Assert.True(corner.R < 40 && corner.B < 70, $"the boot screen is not dark: {corner}");
        });
        Assert.Equal("Main", SceneOf(shots[1].Run));
    }

    [WindowFact]
    public void The_main_menu_shows_its_title_and_big_buttons_in_both_layouts()
    {
        var shots = ShootAll(("main-landscape", "1280x720", 40, "Main", null), ("main-portrait", "720x1280", 40, "Main", null));
        Look(shots[0].Shot, img =>
        {
            Assert.True(Gold(img, 330, 950, 70, 190) > 8000, "no title");
            AssertGreen(At(img, 500, 330), "play");
            AssertOrange(At(img, 500, 448), "zemlo");
            AssertBlue(At(img, 250, 575), "settings");
        });
        Look(shots[1].Shot, img =>
        {
            Assert.True(Gold(img, 100, 620, 150, 260) > 6000, "no title");
            AssertGreen(At(img, 160, 490), "play");
            AssertOrange(At(img, 160, 628), "zemlo");
            AssertBlue(At(img, 160, 758), "settings");
        });
    }

    [WindowFact]
    public void The_credits_play_over_the_film_strip()
    {
        // Window frames run in real time: clicked on frame 3 (at most 0.75 s in) and shot 3 s in, the
        // first group is between its fade in and its fade out, however slow the machine.
        (string shot, _) = Shoot("credits", "1280x720", -3, "Main", "3 press 960 560\n4 release\n");
        Look(shot, img =>
        {
            // The first group, the game's name in gold, faded in the middle; the title page is gone.
            Assert.True(Gold(img, 340, 940, 220, 400) > 3000, "no credits");
            Assert.True(Gold(img, 330, 950, 70, 150) < Gold(img, 340, 940, 220, 400), "the title still shows");
            // Film strips down both sides: the cream sprocket holes show along the edges only.
            static bool Sprocket(Color32 c) => c.R > 190 && c.G > 180 && c.B is > 130 and < 205;
            Assert.True(Count(img, 6, 82, 0, 720, Sprocket) > 500, "no film strip on the left");
            Assert.True(Count(img, 1198, 1274, 0, 720, Sprocket) > 500, "no film strip on the right");
            Assert.True(Count(img, 200, 276, 0, 720, Sprocket) < 50, "film where the credits are");
            AssertGrey(At(img, 560, 640), "back");
        });
    }

    [WindowFact]
    public void The_settings_instructions_and_reset_dialogs_open_over_the_title()
    {
        var dialogs = new[] { ("settings", "320 560", 640, 130), ("instructions", "640 560", 640, 110), ("reset", "150 664", 640, 180) };
        var shots = ShootAll(dialogs.Select(d => (d.Item1, "1280x720", 40, (string?)"Main", (string?)$"20 press {d.Item2}\n21 release\n")).ToArray());
        for (int i = 0; i < dialogs.Length; i++)
        {
            (string name, _, int x, int y) = dialogs[i];
            string shot = shots[i].Shot;
            Look(shot, img =>
            {
                Assert.True(Gold(img, 380, 900, 50, 700) + Count(img, 380, 900, 50, 700, c => c.R > 220 && c.G < 160) > 1500, $"{name}: no dialog title");
                // The box is a dark panel over a dimmed menu.
                Color32 box = At(img, x - 250, y + 80);
                Assert.True(box.R < 110 && box.B > box.R, $"{name}: no dialog box at its place: {box}");
                AssertGreenOrRed(At(img, name == "reset" ? 460 : 600, name == "settings" ? 560 : name == "reset" ? 550 : 600), name);
            });
        }
    }

    [WindowFact]
    public void The_world_selection_shows_seven_planets_in_both_layouts()
    {
        var shots = ShootAll(("worlds-landscape", "1280x720", 30, "Zemlo World Selection", null), ("worlds-portrait", "720x1280", 30, "Zemlo World Selection", null));
        Look(shots[0].Shot, img =>
        {
            Assert.True(Gold(img, 380, 900, 30, 110) > 3000, "no title");
            Assert.True(Count(img, 130, 250, 160, 290, c => c.G > c.R + 30 && c.G > c.B + 30) > 3000, "no green planet for world 1");
            Assert.True(Count(img, 1090 - 60, 1090 + 60, 160, 290, c => c.R > c.G + 40 && c.R > c.B + 40) > 2000, "no red planet for world 4");
        });
        Look(shots[1].Shot, img =>
        {
            Assert.True(Gold(img, 100, 620, 70, 150) > 2500, "no title");
            Assert.True(Count(img, 135, 255, 180, 310, c => c.G > c.R + 30 && c.G > c.B + 30) > 3000, "no green planet for world 1");
        });
    }

    [WindowFact]
    public void Clicks_alone_lead_from_a_plain_start_through_the_menus_into_a_zemlo_level()
    {
        var scenes = new SceneRegistry(new Engine(new EngineOptions { Headless = true }));
        SceneCatalog.RegisterAll(scenes);
        // ZEMLO WORLDS, then the second world's planet.
        const string route = "30 press 640 448\n31 release\n70 press 490 250\n71 release\n";
        // And the sixth world, in the second row.
        var shots = ShootAll(("route-world-2", "1280x720", 110, null, route), ("route-world-6", "1280x720", 110, null, "30 press 640 448\n31 release\n70 press 640 485\n71 release\n"));
        string level7 = bfZemloWorldSelectionManager.WorldScene(1)!;
        Assert.Equal(scenes.IsKnown(level7) ? level7 : "Zemlo World Selection", SceneOf(shots[0].Run));
        Assert.Equal(bfZemloWorldSelectionManager.WorldScene(5), SceneOf(shots[1].Run));
    }

    private static int Gold(Raylib_cs.Image img, int x0, int x1, int y0, int y1) => Count(img, x0, x1, y0, y1, c => Distance(c, GOLD) < 80);

    private static void AssertGreen(Color32 c, string what) => Assert.True(c.G > c.R + 40 && c.G > c.B + 20, $"{what} is not green: {c}");

    private static void AssertOrange(Color32 c, string what) => Assert.True(c.R > 200 && c.G > 110 && c.B < 90, $"{what} is not orange: {c}");

    private static void AssertBlue(Color32 c, string what) => Assert.True(c.B > c.R + 60, $"{what} is not blue: {c}");

    private static void AssertGrey(Color32 c, string what) => Assert.True(Math.Abs(c.R - c.B) < 60 && c.R > 60, $"{what} is not grey: {c}");

    private static void AssertGreenOrRed(Color32 c, string what) => Assert.True(c.G > c.R + 40 || c.R > c.G + 80, $"{what}: no OK or YES button: {c}");

    private static Color32 At(Raylib_cs.Image img, int x, int y)
    {
        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
        return new Color32(c.R, c.G, c.B);
    }

    private static int Count(Raylib_cs.Image img, int x0, int x1, int y0, int y1, Func<Color32, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(At(img, x, y))) n++;
        return n;
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
