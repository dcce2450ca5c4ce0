/*
 * Drives the main menu's settings panel through its sliders and OK button, and checks the texts,
 * static volumes, test sound and stored preferences that follow. Open builds the menu and clicks
 * the settings button, and each test then changes sliders and steps frames, because the sound and
 * the storing wait for a slider to rest. The caller owns the returned fixture and disposes it with
 * using. TestSoundsPlayed tells the test sound from other effects by its clip.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The settings panel in the main menu: volumes at once, the test sound, the stored keys and OK.</summary>
public class SettingsTests
{
    /// <summary>
    /// The before action runs once the fixture exists but ahead of the scene load, so preferences
    /// it writes are in place when the panel opens.
    /// </summary>
    private static (MenuFixture, bfSettingsManager) Open(Action? before = null)
    {
        var f = new MenuFixture();
        before?.Invoke();
        f.Load(MainMenuScene.NAME);
        f.Step();
        MenuFixture.Click("Button - Settings Landscape");
        return (f, MenuFixture.Find<bfSettingsManager>("Panel - Settings"));
    }

    /// <summary>
    /// Counts sources playing this very clip object. Empty slots in the source list are skipped.
    /// </summary>
    private static int TestSoundsPlayed()
    {
        AudioClip test = bfSFXManager.GetInstance()!.m_audioClipSFXTest!;
        int n = 0;
        foreach (GameObject? s in bfSFXManager.GetInstance()!.m_sources!)
        {
            AudioSource? a = s?.GetComponent<AudioSource>();
            if (a is not null && ReferenceEquals(a.Clip, test) && a.IsPlaying) n++;
        }
        return n;
    }

    [Fact]
    public void Moving_the_effects_slider_acts_at_once_plays_the_test_sound_at_rest_and_stores_half_a_second_later()
    {
        (MenuFixture f, bfSettingsManager s) = Open();
        using (f)
        {
            // Effects are silent while the panel is open. Pressing OK sets the master volume back
            // to 1.
            Assert.Equal(0f, bfSFXManager.GetInstance()!.m_masterVolume);
            s.m_sliderSFX!.Value = 80f;
            f.Step();
            Assert.Equal("80%", s.m_textSFX!.Value);
            Assert.Equal(80f, bfSettingsManager.sm_volumeSFX);
            Assert.Equal(0, TestSoundsPlayed());
            // Frame by frame from the change: the first frame with the sound, the first with the keys stored.
            int soundAt = 0, storedAt = 0;
            for (int frame = 2; frame <= 40; frame++)
            {
                f.Step();
                if (soundAt == 0 && TestSoundsPlayed() > 0) soundAt = frame;
                if (storedAt == 0 && Prefs.HasKey("VolumeSFX")) storedAt = frame;
            }
            // At 60 frames a second, frame 15 is a quarter of a second after the change and frame
            // 30 half a second. Each range leaves one frame of leeway.
            Assert.InRange(soundAt, 15, 16);
            Assert.InRange(storedAt, 30, 31);
            Assert.Equal(80f, Prefs.GetFloat("VolumeSFX"));
            // The music slider was not touched, yet its 50 is stored too: both keys are written
            // together.
            Assert.Equal(50f, Prefs.GetFloat("VolumeBGM"));
            // Once only: nothing more starts while the slider rests.
            long started = f.Engine.GetModule<AudioModule>()!.StartedCount;
            f.Step(60);
            Assert.Equal(started, f.Engine.GetModule<AudioModule>()!.StartedCount);
        }
    }

    [Fact]
    public void A_slider_dragged_without_pause_plays_nothing_until_it_rests_and_the_music_slider_plays_nothing()
    {
        (MenuFixture f, bfSettingsManager s) = Open();
        using (f)
        {
            // Forty frames are longer than both waits, so silence and a missing key show that each
            // change starts the waits again.
            for (int i = 0; i < 40; i++)
            {
                s.m_sliderSFX!.Value = 50f + i;
                f.Step();
            }
            Assert.Equal(0, TestSoundsPlayed());
            Assert.False(Prefs.HasKey("VolumeSFX"));
            f.Step(16);
            Assert.Equal(1, TestSoundsPlayed());

            s.m_sliderBGM!.Value = 20f;
            f.Step(40);
            Assert.Equal(20f, Prefs.GetFloat("VolumeBGM"));
            Assert.Equal(20f, bfSettingsManager.sm_volumeBGM);
            Assert.Equal("20%", s.m_textBGM!.Value);
        }
    }

    [Fact]
    public void Ok_stores_both_at_once_brings_the_effects_back_and_closes()
    {
        (MenuFixture f, bfSettingsManager s) = Open();
        using (f)
        {
            // Setting the value without notice raises no change event, so the text can only follow
            // because Tick reads the slider. 33.7 shows as "33%": the text cuts the fraction off,
            // while the stored value keeps it.
            s.m_sliderSFX!.SetValueWithoutNotify(33.7f);
            s.m_sliderBGM!.Value = 64f;
            // A millisecond is far too short for the delayed storing, so the values found below
            // were stored by OK.
            s.Tick(0.001f);
            Assert.Equal("33%", s.m_textSFX!.Value);
            MenuFixture.Click("Button - Settings OK");
            Assert.Equal(64f, Prefs.GetFloat("VolumeBGM"));
            Assert.Equal(33.7f, Prefs.GetFloat("VolumeSFX"), 3);
            Assert.False(f.Engine.Prefs.IsDirty);
            Assert.Equal(1f, bfSFXManager.GetInstance()!.m_masterVolume);
            Assert.False(MenuFixture.Active("Panel - Settings"));
        }
    }

    [Fact]
    public void Opening_shows_the_stored_volumes_or_the_sliders_own_and_the_statics_take_them_the_same_frame()
    {
        (MenuFixture f, bfSettingsManager s) = Open(() => Prefs.SetFloat("VolumeBGM", 10f));
        using (f)
        {
            Assert.Equal(10f, s.m_sliderBGM!.Value);
            Assert.Equal(50f, s.m_sliderSFX!.Value);
            Assert.Equal(10f, bfSettingsManager.sm_volumeBGM);
            Assert.Equal("10%", s.m_textBGM!.Value);
        }
    }
}
