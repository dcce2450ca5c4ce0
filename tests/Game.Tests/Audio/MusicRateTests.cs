using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Audio.Synthesis;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Tests.Audio;

namespace Bonkfall.Game.Tests.Audio;

/// <summary>The songs are made at the rate the sound device plays, so it streams them as they are.</summary>
public sealed class MusicRateTests
{
    private static AudioClip[] Songs(SoundBank bank) =>
        [bank.MusicMenu, bank.MusicInGame1, .. bank.MusicZemlo, bank.JingleMatchStart, bank.JingleMatchEnd];

    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    [InlineData(96000)]
    public void Songs_are_made_at_the_rate_of_the_device_that_opens_and_a_later_device_changes_nothing(int rate)
    {
        SoundBank bank = SoundBank.Build();
        SoundBank.FollowDevice(() => bank);
        using (var engine = new Engine(new EngineOptions { Headless = true }))
        {
            AudioModule module = engine.AddModule(new AudioModule(new FakeAudioBackend(rate)));
            Assert.Equal(rate, module.OutputRate);
        }
        Assert.Equal(rate, bank.MusicRate);
        AudioClip[] usual = Songs(SoundBank.Shared);
        AudioClip[] songs = Songs(bank);
        for (int i = 0; i < songs.Length; i++)
        {
            Assert.Equal(rate, songs[i].Frequency);
            Assert.False(songs[i].IsReady, $"{songs[i].Name} was made before it was asked for");
            // As long in seconds as at the usual rate, to the sample.
            Assert.InRange(songs[i].Length, usual[i].Length - 1.5f / rate, usual[i].Length + 1.5f / rate);
        }

        // The songs handed out stay as they are: a device opened later is not followed.
        using (var later = new Engine(new EngineOptions { Headless = true }))
        {
            later.AddModule(new AudioModule(new FakeAudioBackend(rate == 44100 ? 48000 : 44100)));
        }
        Assert.Equal(rate, bank.MusicRate);
        Assert.False(bank.UseMusicRate(32000));
        Assert.Same(songs[0], bank.MusicMenu);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16000)]
    [InlineData(400_000)]
    public void A_silent_engine_or_a_rate_no_song_is_made_at_leaves_the_usual_rate(int deviceRate)
    {
        SoundBank bank = SoundBank.Build();
        Assert.False(bank.UseMusicRate(deviceRate));
        Assert.Equal(MusicComposer.RATE, bank.MusicRate);
        Assert.All(Songs(bank), s => Assert.Equal(MusicComposer.RATE, s.Frequency));

        // Asked for before any device told its rate, a song settles the usual rate too.
        SoundBank early = SoundBank.Build();
        Assert.Equal(0, early.MusicRate);
        Assert.Equal(MusicComposer.RATE, early.JingleMatchEnd.Frequency);
        Assert.False(early.UseMusicRate(44100));
        Assert.Equal(MusicComposer.RATE, early.MusicRate);
    }

    [Fact]
    public void A_song_at_44_1_kHz_is_the_same_song_as_at_48_kHz_with_nothing_above_its_band()
    {
        foreach (SongStyle style in new[] { SongBook.ZEMLO_6, SongBook.JINGLE_MATCH_START })
        {
            float[] at48 = MusicComposer.Render(style, 48000);
            float[] at44 = MusicComposer.Render(style, 44100);
            Assert.Equal(MusicComposer.SampleCount(style, 44100), at44.Length);
            Assert.InRange(at44.Length / 44100.0, at48.Length / 48000.0 - 1e-4, at48.Length / 48000.0 + 1e-4);
            // The same loudness, the same brightness (the noise of the drums differs sample by sample).
            Assert.InRange(Rms(at44) / Rms(at48), 0.95, 1.05);
            Assert.InRange(Above(at44, 44100, 4000f) - Above(at48, 48000, 4000f), -1.5, 1.5);
            Assert.True(Above(at44, 44100, 18000f) < -44, $"{style.Name}: {Above(at44, 44100, 18000f):0.0} dB above 18 kHz at 44.1 kHz");
        }
        Assert.Equal(MusicComposer.BAND_LIMIT_HZ, MusicComposer.BandLimitAt(44100));

        // At the lowest rate a song is made at, its band stays below half the rate and it still sounds.
        float[] low = MusicComposer.Render(SongBook.JINGLE_MATCH_START, MusicComposer.MIN_RATE);
        Assert.True(MusicComposer.BandLimitAt(MusicComposer.MIN_RATE) < MusicComposer.MIN_RATE / 2f);
        Assert.All(low, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Rms(low) / Rms(MusicComposer.Render(SongBook.JINGLE_MATCH_START, 48000)), 0.85, 1.15);
    }

    private static double Rms(float[] s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    // Decibels of what lies above `hz`, next to the whole.
    private static double Above(float[] s, int rate, float hz)
    {
        Biquad a = Biquad.HighPass(hz, 0.5412f, rate), b = Biquad.HighPass(hz, 1.3066f, rate);
        double all = 0, high = 0;
        foreach (float x in s)
        {
            float h = b.Process(a.Process(x));
            all += x * x;
            high += h * h;
        }
        return 10 * Math.Log10(high / all);
    }
}
