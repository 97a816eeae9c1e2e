/*
 * Plays one clip through both sound outputs, the one on SDL and the silent one, and follows it
 * through the voices they return. A voice that does not loop must end by itself after the clip's
 * length, while a loop plays until it is stopped. The tests run in real time, so they last as long
 * as the clip and a margin.
 */
using SDL;
using Spades.Desktop;
using static SDL.SDL3;

namespace Spades.Tests.Desktop;

public class SoundTests
{
    [Fact]
    public void TheDeviceMixesOverlappingVoicesEndsThemInTimeAndLoopsUntilStopped()
    {
        using var driver = new Driver();
        // The library's stand-in device consumes the streams at the real pace, with no sound card.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        ISoundOutput output = SdlSound.Open();
        try
        {
            // Open returns only the interface, so the type is checked to be sure that SDL is what
            // is tested.
            Assert.IsType<SdlSound>(output);
            SoundClip clip = Catalogue.Sound("card_snap");
            IVoice[] cues = [output.Play(clip, 1, false), output.Play(clip, 0.5f, false), output.Play(clip, 2, false)];
            IVoice music = output.Play(clip, 0.3f, loop: true);
            Assert.All(cues, cue => Assert.True(cue.IsPlaying));

            // Asked over and over while the device feeds them, as the game's frames would.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < clip.Seconds + 0.5)
                _ = cues.Count(cue => cue.IsPlaying) + (music.IsPlaying ? 1 : 0);
            Assert.All(cues, cue => Assert.False(cue.IsPlaying));
            Assert.True(music.IsPlaying);

            output.SetPaused(true);
            output.SetPaused(false);
            music.Stop();
            Assert.False(music.IsPlaying);
            // Stopping a voice that has already stopped must not throw.
            music.Stop();
        }
        finally
        {
            (output as IDisposable)?.Dispose();
            // SDL reads the driver hint when its audio starts, so audio is shut down before the
            // hint is reset.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }

    [Fact]
    public void WithoutADeviceAClipStillLastsItsLengthInSilence()
    {
        using var driver = new Driver();
        var output = new SilentSound();
        SoundClip clip = Catalogue.Sound("card_snap");
        IVoice cue = output.Play(clip, 1, false), loop = output.Play(clip, 1, true);
        Assert.True(cue.IsPlaying);
        output.SetPaused(true);
        // Longer than the clip, but paused: the time must not count towards the cue's end.
        Thread.Sleep(TimeSpan.FromSeconds(clip.Seconds + 0.1));
        Assert.True(cue.IsPlaying);
        output.SetPaused(false);
        Thread.Sleep(TimeSpan.FromSeconds(clip.Seconds + 0.1));
        Assert.False(cue.IsPlaying);
        Assert.True(loop.IsPlaying);
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }
}
