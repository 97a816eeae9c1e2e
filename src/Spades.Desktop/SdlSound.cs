using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// The sound device. Every voice is a stream of its own, bound to the device, which mixes them; a voice is fed from
/// its clip on the device's thread whenever the stream runs low, which also makes a loop seamless.
/// </summary>
public sealed unsafe class SdlSound : ISoundOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;
    private readonly List<Voice> voices = [];

    private SdlSound(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>The system's default output, or a silent one where there is none.</summary>
    public static ISoundOutput Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return new SilentSound();
        }
        SDL_AudioDeviceID device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            Log.Warning($"No sound device: {SDL_GetError()}");
            return new SilentSound();
        }
        Log.Info($"Sound through {SDL_GetCurrentAudioDriver()}");
        return new SdlSound(device);
    }

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        voices.RemoveAll(voice => !voice.IsPlaying && voice.Release());
        float[] samples = clip.Samples;
        var pcm = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = clip.Channels, freq = clip.SampleRate };
        SDL_AudioStream* stream = SDL_CreateAudioStream(&pcm, &pcm);
        if (stream is null)
        {
            Log.Warning($"A sound could not be played: {SDL_GetError()}");
            return new SilentSound.Voice(null, 0, false);
        }
        var voice = new Voice(stream, samples, loop);
        SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0, 1));
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(voice.Handle));
        if (!SDL_BindAudioStream(device, stream))
        {
            Log.Warning($"A sound could not be played: {SDL_GetError()}");
            voice.Stop();
        }
        voices.Add(voice);
        return voice;
    }

    public void SetPaused(bool paused)
    {
        if (paused)
            SDL_PauseAudioDevice(device);
        else
            SDL_ResumeAudioDevice(device);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        voices.ForEach(voice => voice.Release());
        voices.Clear();
        SDL_CloseAudioDevice(device);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Feed(IntPtr state, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(state).Target is Voice voice)
            voice.Feed(additional);
    }

    /// <summary>One clip playing on its own stream. Only the main thread stops it, so a stream it reads is never gone.</summary>
    private sealed class Voice : IVoice
    {
        private readonly Lock gate = new();
        private readonly float[] samples;
        private readonly bool loop;
        private SDL_AudioStream* stream;
        private int position;

        public Voice(SDL_AudioStream* stream, float[] samples, bool loop)
        {
            this.stream = stream;
            this.samples = samples;
            this.loop = loop;
            Handle = GCHandle.Alloc(this);
        }

        public GCHandle Handle { get; }

        public bool IsPlaying
        {
            get
            {
                SDL_AudioStream* current;
                bool unfed;
                lock (gate)
                {
                    current = stream;
                    unfed = loop || position < samples.Length;
                }
                // Asked outside the lock: the device feeds with the stream's own lock held and then takes ours.
                return current is not null && (unfed || SDL_GetAudioStreamQueued(current) > 0);
            }
        }

        /// <summary>Puts at least the asked number of bytes on the stream, or what is left of the clip.</summary>
        public void Feed(int bytes)
        {
            lock (gate)
            {
                int wanted = (bytes + sizeof(float) - 1) / sizeof(float);
                while (stream is not null && wanted > 0 && samples.Length > 0)
                {
                    if (position >= samples.Length)
                    {
                        if (!loop)
                            return;
                        position = 0;
                    }
                    int count = Math.Min(wanted, samples.Length - position);
                    fixed (float* start = &samples[position])
                        SDL_PutAudioStreamData(stream, (IntPtr)start, count * sizeof(float));
                    position += count;
                    wanted -= count;
                }
            }
        }

        public void Stop()
        {
            SDL_AudioStream* doomed;
            lock (gate)
            {
                doomed = stream;
                stream = null;
            }
            // Outside the lock: destroying waits for a feed that may be running on the device's thread.
            if (doomed is not null)
                SDL_DestroyAudioStream(doomed);
        }

        /// <summary>Stops the voice and lets it go; true, so that it can be used to sweep finished voices.</summary>
        public bool Release()
        {
            Stop();
            if (Handle.IsAllocated)
                Handle.Free();
            return true;
        }
    }
}
