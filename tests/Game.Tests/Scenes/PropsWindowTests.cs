/*
 * Runs the props room in a real window, saves a screenshot and compares average colours at the
 * places where things should appear. Those places come from a separate headless run of the same
 * room for the same 60 frames, projected through its camera to window pixels. Both runs must
 * therefore keep the same size and frame count, or the samples land beside their targets. The
 * checks use broad colour ranges, not exact pixels.
 */
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>The props room in a real window, judged on its screenshot at the places the scene puts things.</summary>
public class PropsWindowTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own directory for the screenshot and the preferences, so runs do
    /// not share saved state.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-props-window-").FullName;

    public void Dispose()
    {
        // The window run goes through the host and not through a fixture, so the game's static
        // state is reset here before another test starts.
        GameFixture.ResetStatics();
        // A file still in use must not turn a finished test into a failure, so an undeleted
        // directory is tolerated.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    // Where the scene shows each thing, as window pixels (top left origin), from a headless run: the
    // hanging character, the pickups and the bombs on their pillow all stand still on the first second.
    private static Dictionary<string, Vector2> ExpectedPlaces()
    {
        // The fixture is disposed when this method returns, so the headless engine is gone before
        // the window run begins. Only plain coordinates leave the method.
        using var s = new PropsSceneFixture();
        s.Step(60);
        // Pictures stand in front of their bodies: project the picture, not the body.
        Vector2 Picture(Transform t, Vector2 offset = default) => s.ToWindow(t.GetChild(0).Position + new Vector3(offset.X, offset.Y, 0f));
        bfBomb Bomb(bfBomb.BombType type) => Array.Find(EngineObject.FindObjectsOfType<bfBomb>(), b => b.m_type == type)!;
        var places = new Dictionary<string, Vector2>
        {
            ["chest"] = Picture(s.Part("Box - Chest").Transform),
            ["health pack"] = Picture(EngineObject.FindObjectOfType<bfHealthPack>()!.Transform, new Vector2(0f, -0.02f)),
            ["plus one"] = Picture(EngineObject.FindObjectOfType<bfPlus1Pull>()!.Transform, new Vector2(-0.12f, 0f)),
            ["cherry bomb"] = Picture(Bomb(bfBomb.BombType.CherryBomb).Transform, new Vector2(-0.03f, -0.07f)),
            ["neutron bomb"] = Picture(Bomb(bfBomb.BombType.NeutronBomb).Transform, new Vector2(0.1f, 0.06f)),
        };
        return places;
    }

    [WindowFact]
    public void The_props_room_shows_the_character_the_pickups_and_the_bombs_where_they_stand()
    {
        Dictionary<string, Vector2> at = ExpectedPlaces();
        string shot = Path.Combine(_dir, "props.png");
        var options = new HostOptions { Scene = PropsTestScene.NAME, Frames = 60, ScreenshotPath = shot, Width = 1280, Height = 720, PrefsPath = Path.Combine(_dir, "prefs.json") };
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, PropsTestScene.Register, PropsTestScene.NAME, new StringWriter(), stderr);
        Assert.True(code == 0, "the window run failed: " + stderr);
        // When the variable names a directory, the screenshot is copied there before the colour
        // checks, so it survives both a failed check and the cleanup.
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "props-room.png"), true);
        }

        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (img.Width, img.Height));
            // Averages a 5 by 5 block, 25 pixels, so that one edge or smoothed pixel does not
            // decide the result.
            Color32 Mean(Vector2 p)
            {
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -2; dx <= 2; dx++)
                    {
                        Raylib_cs.Color c = Rl.GetImageColor(img, (int)p.X + dx, (int)p.Y + dy);
                        r += c.R; g += c.G; b += c.B; n++;
                    }
                return new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n));
            }

            // The character's chest: its own picture, not the pale backdrop behind it (sampled beside
            // the rope that the character hangs from).
            Color32 chest = Mean(at["chest"]);
            // Window Y grows downwards, so this samples 40 pixels to the right of the chest and
            // 200 above it.
            Color32 backdrop = Mean(at["chest"] + new Vector2(40f, -200f));
            Assert.True(Math.Abs(chest.R - backdrop.R) + Math.Abs(chest.G - backdrop.G) + Math.Abs(chest.B - backdrop.B) > 120, $"the chest ({chest}) does not stand out from the backdrop ({backdrop})");
            Color32 cross = Mean(at["health pack"]);
            Assert.True(cross.R > 180 && cross.G < 80 && cross.B < 80, $"the health pack's cross should be red, got {cross}");
            Color32 badge = Mean(at["plus one"]);
            // The green test and the white test are alternatives, because a small shift can put
            // the sample on the badge or on its lettering.
            Assert.True(badge.G > 140 && badge.R < 140 && badge.B < 140 || badge.R > 230 && badge.G > 230 && badge.B > 230, $"the +1 badge should be green and white, got {badge}");
            Color32 bomb = Mean(at["cherry bomb"]);
            Assert.True(bomb.R < 110 && bomb.G < 110 && bomb.B < 120, $"the cherry bomb should be dark, got {bomb}");
            Color32 neutron = Mean(at["neutron bomb"]);
            Assert.True(neutron.R > 180 && neutron.G > 150 && neutron.B < 90, $"the neutron bomb should be yellow, got {neutron}");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even when a check above throws.
            Rl.UnloadImage(img);
        }
    }
}
