using Engine.Services;

namespace Engine.Raylib;

/// <summary>
/// Opens the audio device. Without a sound card every later audio call is a harmless no-op, so a
/// missing device is logged once and the game plays on silently.
/// </summary>
public sealed class RaylibAudio
{
    private readonly ILog _log;
    private bool _attempted;

    public RaylibAudio(ILog log)
    {
        _log = log;
    }

    public bool IsReady { get; private set; }

    /// <summary>Opens the device on the first call; later calls only report whether that worked.</summary>
    public bool Open()
    {
        if (_attempted)
        {
            return IsReady;
        }

        _attempted = true;
        Raylib_cs.Raylib.InitAudioDevice();
        IsReady = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            _log.Info("audio device not available: playing silently");
        }

        return IsReady;
    }

    public void Close()
    {
        if (IsReady)
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            IsReady = false;
        }
    }
}
