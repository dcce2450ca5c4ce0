using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Control;

public class NavigationTests
{
    [Theory]
    [InlineData(0, false, "Level 11", "Level 2")]
    [InlineData(4, false, "Level 4", "Level 6")]
    [InlineData(10, false, "Level 10", "Level 1")]
    [InlineData(0, true, "Zemlo Level 42", "Zemlo Level 2")]
    [InlineData(20, true, "Zemlo Level 20", "Zemlo Level 22")]
    [InlineData(41, true, "Zemlo Level 41", "Zemlo Level 1")]
    public void Previous_and_next_wrap_round_the_pack(int index, bool zemlo, string prev, string next)
    {
        Assert.Equal(prev, bfGameController.GetPrevLevelSceneName(index, zemlo));
        Assert.Equal(next, bfGameController.GetNextLevelSceneName(index, zemlo));
    }

    [Fact]
    public void The_main_button_shrinks_away_in_a_second_and_takes_no_presses_meanwhile()
    {
        GameObject? main = null;
        using var game = new GameFixture(_ =>
        {
            main = new GameObject("Button - Main");
            main.AddComponent<Button>();
        });
        Button button = main!.GetComponent<Button>()!;
        bfGameController.ShrinkButton(main, 0.25f);
        Assert.False(button.Enabled);
        Assert.Equal(0.75f, main.Transform.LocalScale.X, 5);
        Assert.Equal(0.75f, main.Transform.LocalScale.Z, 5);
        bfGameController.ShrinkButton(main, 0.5f);
        bfGameController.ShrinkButton(main, 0.25f);
        Assert.False(main.ActiveSelf);
    }

    [Fact]
    public void The_retry_button_grows_in_and_takes_presses_only_at_full_size()
    {
        GameObject? retry = null;
        using var game = new GameFixture(_ =>
        {
            retry = new GameObject("Button - Retry");
            retry.AddComponent<Button>().Enabled = false;
            retry.Transform.LocalScale = Vector3.Zero;
            retry.SetActive(false);
        });
        Button button = retry!.GetComponent<Button>()!;
        bfGameController.GrowButton(retry, 0.6f);
        Assert.True(retry.ActiveSelf);
        Assert.False(button.Enabled);
        Assert.Equal(0.6f, retry.Transform.LocalScale.Y, 5);
        bfGameController.GrowButton(retry, 0.6f);
        Assert.True(button.Enabled);
        Assert.Equal(Vector3.One, retry.Transform.LocalScale);
    }
}
