/*
 * Opens the system's default playback device through SDL and keeps it supplied with mono float
 * samples from a mixer. SDL calls Feed when the stream runs short and passes back the handle the
 * constructor gave it, while the rest of the program reaches the same mixer through the property.
 * Open returns either a speaker that is already playing or, after cleaning up, null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumavex.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Lumavex.Desktop.Audio;

/// <summary>Plays a mixer on the system's default sound device.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 256;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer = new(new Mixer());

    private Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        var mixer = GCHandle<Mixer>.ToIntPtr(_mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixer);
    }

    public Mixer Mixer => _mixer.Target;

    /// <summary>Null, after one warning, when there is no device.</summary>
    public static Speaker? Open()
    {
        AlsaMessages.Silence();
        var speaker = new Speaker();
        // SDL opens the device paused, so nothing is heard until this resume succeeds.
        if (speaker._stream is not null && SDL_ResumeAudioStreamDevice(speaker._stream))
            return speaker;
        Log.Warning($"No sound device could be opened, so the game is silent ({SDL_GetError()}).");
        speaker.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, as its callback reaches the mixer through the handle freed next.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks are put in: 1500 missing bytes bring two of 1024, and the surplus waits in
        // the stream.
        for (; missingBytes > 0; missingBytes -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
