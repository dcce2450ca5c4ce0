/*
 * Checks the blood colour picker both as plain arithmetic, from point to pixel and from slider to
 * preview scale, and as a panel opened from the character-selection scene. OpenPicker goes through
 * the same button a player would use; the tests then click at screen positions worked out from
 * palette pixels. Closing the panel, by its button or by leaving the scene, writes the choice to
 * the preferences, and a later opening or level takes it from there.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The blood colour picker: its pixel mapping, its first opening, what it stores and how the choice reaches a level's blood.</summary>
public class ColorPickerTests : IDisposable
{
    private readonly TempPrefsFile _prefs = new();

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// The image spans -50 to 50 on both axes, so a pixel is (x + 50) / 100 * 256 without its
    /// fraction: 49.9 gives 255.7 and so 255. At 50 the result is 256, one past the last pixel and
    /// therefore outside. The pixel is still reported when outside: -60 gives -25.6 and so -25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 128, 128, true)]
    [InlineData(49.9f, 0f, 255, 128, true)]
    [InlineData(50f, 0f, 256, 128, false)]
    [InlineData(-50f, -50f, 0, 0, true)]
    [InlineData(0f, 49.9f, 128, 255, true)]
    [InlineData(0f, 50f, 128, 256, false)]
    [InlineData(-60f, 0f, -25, 128, false)]
    public void A_point_of_the_palette_image_maps_onto_its_256_pixel_texture(float x, float y, int px, int py, bool inside)
    {
        Assert.Equal(inside, ColorPickerSimple.PixelAt(new Vector3(x, y, 0f), 256, 256, out int gx, out int gy));
        Assert.Equal((px, py), (gx, gy));
    }

    /// <summary>
    /// The scale is 0.2 plus 0.8 times the slider, so the middle gives 0.6 and the preview never
    /// shrinks to nothing at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(1f, 1f)]
    public void The_size_preview_scales_from_a_fifth_to_full_size(float slider, float scale)
        => Assert.Equal(scale, ColorPickerSimple.PreviewScale(slider), 5);

    /// <summary>
    /// Hands back the fixture for the caller to dispose, with the picker looked up after the panel
    /// has been opened.
    /// </summary>
    private ShellFixture OpenPicker(out ColorPickerSimple picker)
    {
        var g = new ShellFixture(_prefs.FilePath, CharacterSelectionScene.NAME);
        g.Step(2);
        g.Click("Button - Color Selector Open");
        picker = g.Find<ColorPickerSimple>();
        return g;
    }

    /// <summary>
    /// This is the position relative to the anchor, the form that is stored in the preferences,
    /// unlike the world position used to compare with clicks.
    /// </summary>
    private static Vector3 SelectorPosition(ColorPickerSimple picker) => picker.m_selector!.GetComponent<RectTransform>()!.AnchoredPosition3D;

    /// <summary>The UI world point of a palette pixel's middle.</summary>
    private static Vector3 WorldOfPixel(ColorPickerSimple picker, int px, int py)
    {
        RectTransform palette = picker.m_pickerObject!.GetComponent<RectTransform>()!;
        // Reverses the mapping of PixelAt. The added half aims at the middle of the pixel, so
        // rounding cannot tip it into a neighbour: pixel 10 becomes -45.9, which maps back to 10.5
        // and so to 10.
        return palette.TransformPoint(new Vector3((px + 0.5f) / 256f * 100f - 50f, (py + 0.5f) / 256f * 100f - 50f, 0f));
    }

    [Fact]
    public void The_first_opening_puts_the_marker_on_the_default_grey_with_a_half_size_slider()
    {
        using ShellFixture g = OpenPicker(out ColorPickerSimple picker);
        g.Step();
        Assert.Equal(ColorPickerSimple.DEFAULT_SELECTOR_POSITION, SelectorPosition(picker));
        Assert.Equal(ColorPickerSimple.sm_defaultColor, picker.Color);
        Assert.Equal(ColorPickerSimple.sm_defaultColor, picker.m_swatch!.Color);
        Assert.Equal(0.5f, picker.m_sliderSize!.Value);
        // The slider's 0.5 goes through the preview scale: 0.2 + 0.8 * 0.5 = 0.6.
        Assert.Equal(0.6f, picker.m_sizeImage!.Transform.LocalScale.X, 5);
        Assert.Equal(ColorPickerSimple.sm_defaultColor, picker.m_sizeImage.GetComponent<Image>()!.Color);
        Assert.Equal(256 * 256, picker.m_pixels.Length);
        // The palette is made so that the pixel under the marker's first place is that grey.
        Vector3 marker = picker.m_selector!.GetComponent<RectTransform>()!.Position;
        // PixelAt expects a point in the palette's own space, so the marker's world position is
        // converted first.
        Vector3 local = picker.m_pickerObject!.GetComponent<RectTransform>()!.InverseTransformPoint(marker);
        Assert.True(ColorPickerSimple.PixelAt(local, picker.Width, picker.Height, out int px, out int py));
        // Pixels lie row by row, so the index is the column plus the row times the width.
        Assert.Equal(ColorPickerSimple.sm_defaultColor, picker.m_pixels[px + py * picker.Width]);
    }

    [Fact]
    public void A_click_on_the_palette_picks_its_pixel_and_closing_stores_all_seven_keys_without_the_alpha()
    {
        using (ShellFixture g = OpenPicker(out ColorPickerSimple picker))
        {
            // A half-transparent pixel shows with its alpha while the panel is open.
            picker.m_pixels[10 + 100 * 256] = new Color(0.8f, 0.1f, 0.05f, 0.5f);
            // The changed entry is column 10 of row 100, the same pixel the click aims at, and the
            // picker reads its array at the moment of the click.
            Vector3 at = WorldOfPixel(picker, 10, 100);
            g.ClickAt(new Vector2(at.X, at.Y));
            Assert.Equal(new Color(0.8f, 0.1f, 0.05f, 0.5f), picker.Color);
            Assert.Equal(picker.Color, picker.m_swatch!.Color);
            // The marker moves to the clicked point itself, within a tolerance of 0.6 units.
            Assert.Equal(at.X, picker.m_selector!.GetComponent<RectTransform>()!.Position.X, 0.6f);
            picker.m_sliderSize!.Value = 0.25f;
            g.Click("Button - Color Selector Done");
            PreferenceStore p = g.Engine.Prefs;
            Assert.Equal(0.8f, p.GetFloat("ParticleColorR"));
            Assert.Equal(0.1f, p.GetFloat("ParticleColorG"));
            Assert.Equal(0.05f, p.GetFloat("ParticleColorB"));
            Assert.Equal(0.25f, p.GetFloat("ParticleSize"));
            // Read after closing, so the stored coordinates are compared with where the marker
            // really ended up.
            Vector3 sel = SelectorPosition(picker);
            Assert.Equal(sel.X, p.GetFloat("ColorPickerSelectorX"));
            Assert.Equal(sel.Y, p.GetFloat("ColorPickerSelectorY"));
            Assert.Equal(0f, p.GetFloat("ColorPickerSelectorZ"));

            // Reopened, the same colour comes back with full alpha, the marker and the slider where they were.
            g.Click("Button - Color Selector Open");
            // No alpha is stored, so the half-transparent pick returns with an alpha of 1.
            Assert.Equal(new Color(0.8f, 0.1f, 0.05f, 1f), picker.Color);
            Assert.Equal(sel, SelectorPosition(picker));
            Assert.Equal(0.25f, picker.m_sliderSize.Value);
        }
    }

    /// <summary>
    /// Opening alone fills the picker with its defaults, and closing writes them out without any
    /// click on the palette; the red part of the default grey is 205 / 255, about 0.804.
    /// </summary>
    [Fact]
    public void Closing_an_untouched_picker_still_writes_every_key()
    {
        using ShellFixture g = OpenPicker(out _);
        g.Click("Button - Color Selector Done");
        foreach (string key in new[] { "ParticleColorR", "ParticleColorG", "ParticleColorB", "ParticleSize", "ColorPickerSelectorX", "ColorPickerSelectorY", "ColorPickerSelectorZ" })
        {
            Assert.True(g.Engine.Prefs.HasKey(key), key);
        }
        Assert.Equal(205f / 255f, g.Engine.Prefs.GetFloat("ParticleColorR"), 5);
    }

    [Fact]
    public void A_click_off_the_palette_changes_nothing_and_a_red_pick_reaches_the_next_level_s_blood()
    {
        using ShellFixture g = OpenPicker(out ColorPickerSimple picker);
        // Decides which pack Escape returns to at the end of the test, and with it the level that
        // reads the colour.
        bfGameController.sm_isZemlo = true;
        Vector3 before = SelectorPosition(picker);
        // A point near the corner of the window lies off the palette, so neither marker nor colour
        // may move.
        g.ClickAt(new Vector2(20f, 20f));
        Assert.Equal(before, SelectorPosition(picker));
        Assert.Equal(ColorPickerSimple.sm_defaultColor, picker.Color);

        Vector3 red = WorldOfPixel(picker, 2, 100);
        g.ClickAt(new Vector2(red.X, red.Y));
        // The expected colour comes from the code that paints the palette, for the same pixel that
        // was clicked, so the test holds no copy of its value.
        Color picked = ColorPaletteArt.PaletteColor(2, 100).ToColor();
        Assert.Equal(picked, picker.Color);
        // Makes sure that this pixel is truly red, so that the comparison further down cannot pass
        // with the default grey.
        Assert.True(picked.R > 0.8f && picked.G < 0.1f && picked.B < 0.1f, picked.ToString());
        // Escape with the panel open: the panel closes with the scene and still stores the choice.
        g.Key("ESCAPE");
        g.Step(2);
        Assert.Equal(ZemloLevelScenes.DEFAULT_SCENE, g.SceneName);
        // The level's colour is rebuilt from the stored parts with full alpha. The size is the
        // slider's untouched 0.5.
        Assert.Equal(new Color(picked.R, picked.G, picked.B, 1f), bfGameController.sm_particleColor);
        Assert.Equal(0.5f, bfGameController.sm_particleSize);
    }
}
