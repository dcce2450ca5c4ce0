/*
 * Checks the order in which a SoundBank makes its effects, and that none is made twice. The first
 * two tests build their own bank, so its synthesised count covers only what they trigger. The
 * third uses SoundBank.Shared and a fake device that records what the sound manager prepares, and
 * clears the static manager instance before and after.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Tests.Audio;

namespace Bonkfall.Game.Tests.Audio;

/// <summary>The warm-up makes the sounds of a first throw first, and no sound is made twice.</summary>
public sealed class FirstHeardSoundsTests
{
    private static readonly string[] FIRST_KINDS = ["pull_", "hit_flesh_", "hit_general_", "hit_bone_", "kaching_", "saw_", "joint_break_"];

    /// <summary>
    /// Cuts after the last underscore, so "hit_bone_2" gives "hit_bone_"; a name without one gives
    /// an empty string, since -1 + 1 is 0.
    /// </summary>
    private static string Kind(AudioClip c) => c.Name[..(c.Name.LastIndexOf('_') + 1)];

    [Fact]
    public void The_pull_the_hits_and_the_ring_come_first_in_the_warm_up_and_every_effect_comes_once()
    {
        SoundBank bank = SoundBank.Build();
        IReadOnlyList<AudioClip> order = bank.EffectsFirstHeardFirst;
        int first = bank.FirstHeardCount;
        int expected = bank.Pulls.Length + bank.FleshHits.Length + bank.GeneralHits.Length + bank.BoneHits.Length + bank.Kachings.Length
            + bank.Saws.Length + bank.JointBreaks.Length;
        Assert.Equal(expected, first);
        // Kind by kind, the pull first: the drag comes before any hit.
        string[] kinds = order.Take(first).Select(Kind).Distinct().ToArray();
        // Distinct yields kinds by first appearance, so this compares their sequence, not just
        // membership.
        Assert.Equal(FIRST_KINDS, kinds);
        Assert.All(order.Skip(first), c => Assert.DoesNotContain(Kind(c), FIRST_KINDS));

        AudioClip[] effects = bank.All.Where(c => !c.Name.StartsWith("music_", StringComparison.Ordinal) && !c.Name.StartsWith("jingle_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(effects.Length, order.Count);
        // Sets ignore repeats, so the count check above is what catches a clip listed twice: [a,
        // b, b] equals {a, b} as a set but has 3 entries.
        Assert.Equal(effects.ToHashSet(), order.ToHashSet());

        // Readying the first heard makes those and nothing else.
        bank.SynthesiseFirstHeard(new ParallelOptions { MaxDegreeOfParallelism = 1 });
        // This also shows that reading names and counts above made no samples.
        Assert.Equal(first, bank.SynthesisedCount);
        Assert.All(order.Take(first), c => Assert.True(c.IsReady, c.Name));
        Assert.All(order.Skip(first), c => Assert.False(c.IsReady, c.Name));
    }

    [Fact]
    public async Task A_sound_asked_for_while_the_warm_up_makes_it_is_waited_for_not_made_again()
    {
        // The game asks for the first throw's sounds over and over while every core of the warm-up
        // makes them: each is made once, and everyone hears the same samples.
        SoundBank bank = SoundBank.Build();
        AudioClip[] first = bank.EffectsFirstHeardFirst.Take(bank.FirstHeardCount).ToArray();
        using var go = new ManualResetEventSlim();
        Task warmUp = Task.Run(() =>
        {
            // Holds the task until the reader is set up, so that both start close together.
            go.Wait();
            bank.SynthesiseEffects();
        });
        var heard = new float[first.Length][];
        go.Set();
        for (int round = 0; round < 3; round++)
        {
            // From the last backwards, to meet the warm-up coming forwards.
            for (int i = first.Length - 1; i >= 0; i--)
            {
                float[] s = first[i].SampleArray;
                // Round one stores the array; later rounds must return that same reference, so a
                // remade array fails even with equal samples.
                heard[i] ??= s;
                Assert.Same(heard[i], s);
            }
        }
        // The count is final only once the task ends; awaiting also surfaces any exception thrown
        // in it.
        await warmUp;
        Assert.Equal(bank.EffectsFirstHeardFirst.Count, bank.SynthesisedCount);
        for (int i = 0; i < first.Length; i++) Assert.Equal(SoundBank.Shared.Find(first[i].Name)!.Samples.ToArray(), heard[i]);
    }

    [Fact]
    public void The_sound_manager_uploads_the_first_throws_sounds_to_the_device_before_the_others()
    {
        SoundBank.Shared.SynthesiseEffects();
        bfSFXManager.sm_instance = null;
        var device = new FakeAudioBackend(44100);
        using var engine = new Engine(new EngineOptions { Headless = true });
        engine.AddModule(new AudioModule(device));
        engine.Scenes.Register("Sounds", static _ => AudioObjects.CreateSfxManager());
        engine.Scenes.LoadSceneNow("Sounds");
        // All effects must reach the device within these 40 frames, 0.8 s of game time, or the
        // count below fails.
        engine.Step(40, 0.02);
        SoundBank bank = SoundBank.Shared;
        int first = bank.FirstHeardCount;
        Assert.Equal(bank.EffectsFirstHeardFirst.Count, device.Prepared.Count);
        // Order inside the first group is free here; only the pulls, checked next, must lead in
        // exact sequence.
        Assert.Equal(bank.EffectsFirstHeardFirst.Take(first).ToHashSet(), device.Prepared.Take(first).ToHashSet());
        Assert.Equal(bank.Pulls, device.Prepared.Take(bank.Pulls.Length));
        bfSFXManager.sm_instance = null;
    }
}
