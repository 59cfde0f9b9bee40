using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pelnor.Desktop;

/// <summary>The default playback device, which pulls a world's mix on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// 23 ms a buffer: short enough for a click to feel instant, long enough to outlast a collection.
    /// </summary>
    private const int BufferFrames = 1024;

    private readonly Vector2[] buffer = new Vector2[BufferFrames];
    private readonly SDL_AudioStream* stream;
    private readonly AudioOutput output;
    private readonly Logger log;
    private GCHandle<AudioDevice> self;
    private bool failed;

    private AudioDevice(SDL_AudioStream* stream, World world)
    {
        this.stream = stream;
        output = world.Audio.OpenOutput();
        log = world.Log;
        self = new GCHandle<AudioDevice>(this);
        SDL_SetAudioStreamGetCallback(stream, &OnHungry, GCHandle<AudioDevice>.ToIntPtr(self));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null, and a line in the log, when the machine has no device that can be opened.</summary>
    public static AudioDevice? Open(World world)
    {
        // Without a sound card only a sound server can help, and asking for a card would fill the terminal with errors.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream != null)
            return new AudioDevice(stream, world);

        world.Log.Info($"[Audio] There is no audio device, so the game runs silently. {SDL_GetError()}");
        return null;
    }

    /// <summary>Returns once the device's thread has made its last call.</summary>
    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint device, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        GCHandle<AudioDevice>.FromIntPtr(device).Target.SupplyOrFallSilent(missingBytes / sizeof(Vector2));

    /// <summary>An exception that reached the native caller would end the process.</summary>
    private void SupplyOrFallSilent(int frames)
    {
        try
        {
            if (!failed)
                Supply(frames);
        }
        catch (Exception exception)
        {
            failed = true;
            log.Exception(exception, nameof(AudioDevice));
        }
    }

    private void Supply(int frames)
    {
        for (; frames > 0; frames -= BufferFrames)
        {
            int count = Math.Min(frames, BufferFrames);
            output.Render(buffer.AsSpan(0, count));
            fixed (Vector2* start = buffer)
                SDL_PutAudioStreamData(stream, (nint)start, count * sizeof(Vector2));
        }
    }
}
