using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dorvalo.Desktop.Sound;

/// <summary>One audio stream. A loop is fed on SDL's audio thread, so no slow frame can leave a gap in it.</summary>
sealed unsafe class SdlVoice : IVoice
{
    SDL_AudioStream* stream;
    GCHandle<SdlVoice> self;

    // The audio thread's while the callback is set.
    float[] looped = [];
    int position;

    public SdlVoice(SDL_AudioDeviceID device)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = ISpeaker.SampleRate,
        };
        stream = SDL_CreateAudioStream(&format, &format);
        self = new(this);
        if (!SDL_BindAudioStream(device, stream))
            Log.Warning($"A sound stays silent: {SDL_GetError()}");
    }

    public void Play(float[] samples, bool loop)
    {
        Stop();
        if (loop && samples.Length > 0)
        {
            (looped, position) = (samples, 0);
            SDL_SetAudioStreamGetCallback(stream, &OnDemand, GCHandle<SdlVoice>.ToIntPtr(self));
        }
        else
        {
            Put(samples);

            // Or the resampler would hold back the last samples, waiting for more.
            SDL_FlushAudioStream(stream);
        }
    }

    public void Stop()
    {
        // Waits for a callback that is under way.
        SDL_SetAudioStreamGetCallback(stream, null, 0);
        SDL_ClearAudioStream(stream);
    }

    public void Tune(float gain, float pitch)
    {
        SDL_SetAudioStreamGain(stream, Math.Max(gain, 0));
        SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(pitch, 0.01f, 100));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnDemand(nint voice, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        GCHandle<SdlVoice>.FromIntPtr(voice).Target.FeedLoop((missingBytes + sizeof(float) - 1) / sizeof(float));

    void FeedLoop(int missing)
    {
        while (missing > 0)
        {
            var count = Math.Min(missing, looped.Length - position);
            Put(looped.AsSpan(position, count));
            position = (position + count) % looped.Length;
            missing -= count;
        }
    }

    void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }
}
