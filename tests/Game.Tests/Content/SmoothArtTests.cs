using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Content;

/// <summary>The round props' pictures are painted smooth: their rims and colour borders blend instead of stepping.</summary>
public class SmoothArtTests
{
    public static TheoryData<string> RoundPictures => new() { "Ball", "Wheel" };

    private static Texture2D Picture(string name) => name switch
    {
        "Ball" => LevelArt.BallTexture,
        _ => LevelArt.WheelTexture,
    };

    [Theory]
    [MemberData(nameof(RoundPictures))]
    public void Round_pictures_are_mipmapped_and_blend_across_every_border_they_cross(string name)
    {
        Texture2D t = Picture(name);
        Assert.Equal(FilterMode.Trilinear, t.FilterMode);
        // Walk a circle at 60% of the radius and at the rim: wherever two neighbours differ a lot,
        // a picture painted once a pixel jumps in one pixel; a supersampled one passes through
        // in-between shades, except where a border happens to fall between two pixels.
        int hard = 0, borders = 0;
        foreach (float radius in new[] { 0.6f, 0.96f })
        {
            Color32 prev = Sample(t, radius, 0f);
            for (int i = 1; i <= 720; i++)
            {
                Color32 c = Sample(t, radius, i * MathF.Tau / 720f);
                int jump = Math.Abs(c.R - prev.R) + Math.Abs(c.G - prev.G) + Math.Abs(c.B - prev.B) + Math.Abs(c.A - prev.A);
                if (jump > 60) borders++;
                if (jump > 300) hard++;
                prev = c;
            }
        }
        Assert.True(borders > 0 && hard * 4 <= borders, $"{name}: {hard} one-pixel jumps of more than 300 levels across {borders} borders");
    }

    [Fact]
    public void The_ball_is_clear_outside_its_circle_and_outlined_in_ink_at_its_rim()
    {
        Texture2D t = LevelArt.BallTexture;
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(0, t.GetPixel(t.Width - 1, t.Height / 2).A);
        Color32 rim = Sample(t, 0.96f, 1f);
        Assert.True(rim.A > 200 && rim.R < 70 && rim.G < 70 && rim.B < 70, $"the rim reads {rim}");
        int partial = 0;
        for (int x = 0; x < t.Width; x++)
        {
            byte a = t.GetPixel(x, t.Height / 2 + 20).A;
            if (a is > 0 and < 255) partial++;
        }
        Assert.True(partial >= 2, "the round edge has no soft pixels: it would step");
    }

    private static Color32 Sample(Texture2D t, float radius, float angle)
    {
        float c = (t.Width - 1) * 0.5f;
        int x = (int)MathF.Round(c + MathF.Cos(angle) * radius * t.Width * 0.5f);
        int y = (int)MathF.Round(c + MathF.Sin(angle) * radius * t.Width * 0.5f);
        return t.GetPixel(x, y);
    }
}
