/*
 * Tries to open raylib's audio device and chooses the backend by whether it reports ready: raylib
 * playback, or a recording backend when it does not. Update and Dispose act only in the raylib
 * case.
 */
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Opens the sound device for the window, or falls back to silence with one line saying so.</summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>
    /// Null when no device was ready; otherwise the same object as Backend.
    /// </summary>
    private readonly RaylibAudioBackend? _raylib;

    private AudioOutput(IAudioBackend backend, RaylibAudioBackend? raylib)
    {
        Backend = backend;
        _raylib = raylib;
    }

    public IAudioBackend Backend { get; }

    public static AudioOutput Open(TextWriter stderr)
    {
        RaylibLog.Muted = true;
        bool ready;
        try
        {
            ready = StderrSilencer.Run(() =>
            {
                Raylib.InitAudioDevice();
                return (bool)Raylib.IsAudioDeviceReady();
            });
        }
        finally { RaylibLog.Muted = false; }
        if (ready)
        {
            var backend = new RaylibAudioBackend();
            return new AudioOutput(backend, backend);
        }
        stderr.WriteLine("No sound device: the game runs silently.");
        return new AudioOutput(new RecordingAudioBackend(), null);
    }

    public void Update() => _raylib?.Update();

    public void Dispose()
    {
        if (_raylib == null) return;
        // Sounds and aliases are unloaded while the device is still open, so closing it comes
        // last.
        _raylib.Dispose();
        Raylib.CloseAudioDevice();
    }
}
