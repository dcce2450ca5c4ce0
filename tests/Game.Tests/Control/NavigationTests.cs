/*
 * Covers the names of the neighbouring levels and the swap of the main button for the retry button
 * when an attempt starts. The swap runs on a small hand-built HUD inside a GameFixture.
 * LevelStarted sets it off, and the stepped frames then drive both scales over one second of
 * scaled time.
 */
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
        Assert.Equal(prev, bfGameController.PreviousLevelScene(index, zemlo));
        Assert.Equal(next, bfGameController.NextLevelScene(index, zemlo));
    }

    /// <summary>
    /// Retry starts as the swap expects to find it: inactive, at zero scale and with its Button
    /// disabled. The controller holds main as a GameObject but retry as a Button.
    /// </summary>
    private static (bfGameController, GameObject main, GameObject retry) Hud()
    {
        var main = new GameObject("Button - Main");
        main.AddComponent<Button>();
        var retry = new GameObject("Button - Retry");
        retry.AddComponent<Button>().Enabled = false;
        retry.Transform.LocalScale = Vector3.Zero;
        retry.SetActive(false);
        bfGameController controller = new GameObject("Game Controller").AddComponent<bfGameController>();
        controller.m_buttonMain = main;
        controller.m_buttonRetry = retry.GetComponent<Button>();
        return (controller, main, retry);
    }

    [Fact]
    public void Once_the_attempt_starts_main_shrinks_away_and_retry_grows_in_over_a_second()
    {
        (bfGameController controller, GameObject main, GameObject retry) hud = (null!, null!, null!);
        using var game = new GameFixture(_ => hud = Hud());
        // Without LevelStarted, time alone changes nothing.
        game.Step(3, 0.1);
        Assert.Equal(Vector3.One, hud.main.Transform.LocalScale);
        Assert.False(hud.retry.ActiveSelf);

        hud.controller.LevelStarted();
        // Read after the start, so that the divided frame times give 0.05 s each at the scale now
        // in force.
        float t = Time.TimeScale;
        // 0.25 s of frames at the running time scale: main at 1 - 0.25 t, no longer pressable.
        game.Step(5, 0.05 / t);
        Assert.False(hud.main.GetComponent<Button>()!.Enabled);
        Assert.Equal(1f - 0.25f, hud.main.Transform.LocalScale.X, 3);
        Assert.True(hud.retry.ActiveSelf);
        Assert.Equal(0.25f, hud.retry.Transform.LocalScale.Y, 3);
        // Retry is visible while it grows but can't be pressed until it is full size.
        Assert.False(hud.retry.GetComponent<Button>()!.Enabled);

        // 25 frames make 1.25 s, past the end, so the scales must stop at exactly 0 and 1 rather
        // than overshoot.
        game.Step(20, 0.05 / t);
        Assert.False(hud.main.ActiveSelf);
        Assert.Equal(Vector3.One, hud.retry.Transform.LocalScale);
        Assert.True(hud.retry.GetComponent<Button>()!.Enabled);
    }
}
