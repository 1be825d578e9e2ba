namespace Dorvalo.Desktop.Sound;

/// <summary>The system's default sound device. SDL mixes the voices, and follows when the default changes.</summary>
public sealed class SdlSpeaker : ISpeaker, IDisposable
{
    readonly SDL_AudioDeviceID device;

    SdlSpeaker(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null where there is no sound device.</summary>
    public static unsafe SdlSpeaker? Open()
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (device != 0)
            return new(device);

        Log.Info($"No sound device, so the game is silent ({SDL_GetError()})");
        return null;
    }

    public IVoice OpenVoice() => new SdlVoice(device);

    public void Dispose() => SDL_CloseAudioDevice(device);
}
