/*
 * Checks that pictures requested from several threads come out whole and are shared as intended.
 * The first test requests each static picture from a parallel loop; the second lets
 * LevelHud.PaintPictures run beside an engine that asks for a HUD panel, then compares with a
 * second engine.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Content;

/// <summary>
/// The start-up paints pictures on other cores while the first scene is built on the main thread:
/// whoever asks first, and from whichever thread, everyone gets one complete picture.
/// </summary>
public class PaintedAheadTests
{
    public static TheoryData<string> SharedPictures => new() { "Saw", "Backdrop", "Speckle", "Smoke", "Dot", "Embers", "Flames" };

    private static Texture2D Picture(string name) => name switch
    {
        "Saw" => LevelArt.SawTexture,
        "Backdrop" => LevelArt.BackdropTexture,
        "Speckle" => LevelArt.SpeckleTexture,
        "Smoke" => ParticleSheets.Smoke,
        "Dot" => ParticleSheets.Dot,
        "Embers" => FireArt.Embers,
        _ => FireArt.Flames,
    };

    [Theory]
    [MemberData(nameof(SharedPictures))]
    public void A_picture_asked_for_on_many_threads_at_once_is_one_picture(string name)
    {
        var got = new Texture2D[16];
        // Each index writes only its own slot, so the array needs no lock.
        Parallel.For(0, got.Length, i => got[i] = Picture(name));
        Assert.All(got, t => Assert.Same(got[0], t));
        Assert.Contains(got[0].Pixels, p => p.A > 0);
    }

    [Fact]
    public async Task The_hud_painted_ahead_gives_every_engine_its_own_texture_with_the_same_pixels()
    {
        // Not awaited until the first engine is gone, so the panel requests below may come before,
        // during or after the painting.
        Task ahead = Task.Run(LevelHud.PaintPictures);
        Texture2D first, again;
        using (EngineFactory.Create(new EngineOptions { Headless = true }))
        {
            // The three Panel calls must keep identical arguments, or the identity and pixel
            // comparisons below lose their meaning.
            first = HudArt.Panel(600, 140, 34, Color.FromHex(0xE03131).WithAlpha(0.92f), 3f, shadow: false);
            again = HudArt.Panel(600, 140, 34, Color.FromHex(0xE03131).WithAlpha(0.92f), 3f, shadow: false);
        }
        await ahead;
        Texture2D second;
        using (EngineFactory.Create(new EngineOptions { Headless = true }))
        {
            second = HudArt.Panel(600, 140, 34, Color.FromHex(0xE03131).WithAlpha(0.92f), 3f, shadow: false);
        }
        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.Equal(first.Pixels, second.Pixels);
        // Looks for the panel's fill: 0xE03131 is red 224 and green 49, and an alpha of 0.92 is
        // about 235 of 255, so the limits leave some room.
        Assert.Contains(first.Pixels, p => p.A > 200 && p.R > 150 && p.G < 90);
    }
}
