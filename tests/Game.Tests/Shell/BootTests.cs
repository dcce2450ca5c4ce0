/*
 * Runs the boot scene headless through MenuFixture and checks what it leaves behind in Screen,
 * Application, AppServices and Log. Each test loads the scene by name and steps frames, since the
 * boot acts over several frames. The start-up task decides when the scene changes: the main menu
 * follows once it has ended, whether well or badly.
 */
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The boot: its resolution rule, the services start-up and the way into the main menu.</summary>
public class BootTests
{
    /// <summary>
    /// Halving is in whole pixels, so 2401 by 1201 becomes 1200 by 600. 2560 by 1080 stays as it is
    /// because one side is under 1200.
    /// </summary>
    [Theory]
    [InlineData(2560, 1600, 1280, 800)]
    [InlineData(2401, 1201, 1200, 600)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(1199, 1600, 1199, 1600)]
    public void Only_screens_at_least_1200_on_both_sides_are_halved(int w, int h, int expectedW, int expectedH)
    {
        using var f = new MenuFixture(w, h);
        f.Load(BootScene.NAME);
        f.Step();
        Assert.Equal((expectedW, expectedH), (Screen.Width, Screen.Height));
        Assert.Equal(BootManager.TARGET_FRAME_RATE, Application.TargetFrameRate);
    }

    [Fact]
    public void The_boot_starts_the_services_in_production_and_opens_the_main_menu_a_frame_after_they_are_up()
    {
        using var f = new MenuFixture();
        f.Load(BootScene.NAME);
        f.Step();
        Assert.Equal("production", AppServices.EnvironmentName);
        Assert.Equal(BootScene.NAME, f.SceneName);
        f.Step(3);
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
    }

    public static TheoryData<string> Failures => new() { "throws", "faults", "faults later" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_services_start_up_is_swallowed_and_the_menu_still_opens(string how)
    {
        using var f = new MenuFixture();
        var later = new TaskCompletionSource();
        AppServices.StartUpHandler = how switch
        {
            "throws" => _ => throw new InvalidOperationException("no services"),
            "faults" => _ => Task.FromException(new InvalidOperationException("no services")),
            _ => _ => later.Task,
        };
        f.Load(BootScene.NAME);
        f.Step(2);
        if (how == "faults later")
        {
            // The pending task holds the boot in its own scene, so the menu cannot have opened
            // before the exception is set below.
            Assert.Equal(BootScene.NAME, f.SceneName);
            later.SetException(new TimeoutException("services timed out"));
        }
        f.Step(3);
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
        // The failure must not reach the error log either.
        Assert.Equal(0, Log.ErrorCount);
    }
}
