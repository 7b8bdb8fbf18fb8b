using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>Takes the mixer's output to the default loudspeakers; with none, the game plays silently.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;

    // Two workers, so that an effect need not wait for a track, while a new scene's pictures keep the other cores.
    static readonly TaskScheduler synthesis =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler;

    readonly TaskCompletionSource opening = new();
    readonly float[] buffer = new float[Mixer.SampleRate / Time.FramesPerSecond * Channels];
    SDL_AudioStream* stream;
    GCHandle self;

    /// <summary>No sound is made until <see cref="Open"/>, which leaves the machine to the first picture.</summary>
    public SoundDevice() => Mixer = new(job => opening.Task.ContinueWith(_ => job(), synthesis));

    public Mixer Mixer { get; }

    public bool IsPaused
    {
        set
        {
            if (value != field && stream != null)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    }

    public void Open()
    {
        opening.SetResult();

        // With no sound card, ALSA would fill the console with complaints. A sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnDemand, (nint)self);

        if (stream == null)
            Log.Warn($"There is no sound device, so the game plays silently: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>With no device to ask for samples, the frames use them up, so that sounds still end.</summary>
    public void PassFrame()
    {
        if (stream == null)
            Mixer.Read(buffer);
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;

        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnDemand(nint device, SDL_AudioStream* target, int wantedBytes, int totalBytes) =>
        ((SoundDevice)GCHandle.FromIntPtr(device).Target!).Feed(target, wantedBytes);

    void Feed(SDL_AudioStream* target, int wantedBytes)
    {
        for (var left = wantedBytes / (sizeof(float) * Channels) * Channels; left > 0; left -= buffer.Length)
        {
            var samples = buffer.AsSpan(0, Math.Min(left, buffer.Length));
            Mixer.Read(samples);
            fixed (float* data = samples)
                SDL_PutAudioStreamData(target, (nint)data, samples.Length * sizeof(float));
        }
    }
}
