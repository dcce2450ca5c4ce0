/*
 * Walks through the level scenes with the right and left arrow keys in one running game. Press
 * turns a key name into a scripted key stroke and steps the engine past it, and the test then
 * compares the name of the active scene.
 */
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The arrow keys step through the built pack's levels, each scene built and started without an error line.</summary>
public class WorldsTwoToFiveNavigationTests(ITestOutputHelper output)
{
    /// <summary>
    /// The upward walk stops here, so raise it when further levels are to be covered.
    /// </summary>
    public const int LAST_LEVEL = 22;

    private static void Press(GameFixture game, string key)
    {
        var events = new List<ScriptedInputEvent>();
        // The script counts from 1, but the game is already running, so the events are moved on by
        // the current frame count: at frame 5 they fall on 6 and 7.
        foreach (ScriptedInputEvent e in InputScript.Parse($"1 key {key}\n2 keyup {key}\n")) events.Add(e with { Frame = e.Frame + game.Engine.Clock.FrameCount });
        game.Engine.GetModule<InputModule>()!.SetScript(events);
        // Twelve frames cover both events and leave time for the scene change.
        game.Step(12);
    }

    [Fact]
    public void Next_and_previous_step_through_levels_1_to_the_last_built_one()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 1");
        game.Step(5);
        for (int level = 2; level <= LAST_LEVEL; level++)
        {
            Press(game, "RIGHT");
            Assert.Equal("Zemlo Level " + level, game.Engine.Scenes.ActiveScene!.Name);
        }
        // Starts one below the last level, where the walk upwards ended, and makes 21 presses back
        // to level 1.
        for (int level = LAST_LEVEL - 1; level >= 1; level--)
        {
            Press(game, "LEFT");
            Assert.Equal("Zemlo Level " + level, game.Engine.Scenes.ActiveScene!.Name);
        }
        // Warnings are only printed; errors alone fail the test.
        foreach (LogEntry e in Log.Entries) if (e.Level >= LogLevel.Warning) output.WriteLine($"{e.Level}: {e.Message}");
        Assert.Equal(0, Log.ErrorCount);
    }
}
