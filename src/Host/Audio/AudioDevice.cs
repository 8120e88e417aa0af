using Raylib_cs;

namespace Host.Audio;

/// <summary>
/// The machine's audio output through Raylib: one stereo float stream that is refilled from the mixer on the main
/// thread whenever the device has played a buffer.
/// </summary>
internal sealed unsafe class AudioDevice
{
    private const int MAX_REFILLS_PER_FRAME = 4;

    private readonly float[] _buffer;
    private AudioStream _stream;

    private AudioDevice(AudioStream stream, int frames)
    {
        _stream = stream;
        _buffer = new float[frames * 2];
    }

    public static AudioDevice? TryOpen(int sampleRate, int bufferFrames, out string reason)
    {
        if (!LooksPresent())
        {
            reason = "the system reports no sound card or sound server";
            return null;
        }
        // The host keeps Raylib's own log at warnings; a failed probe must not add lines of its own.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "the audio device did not start";
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
            var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                reason = "the audio stream could not be made";
                return null;
            }
            Raylib.PlayAudioStream(stream);
            reason = string.Empty;
            return new AudioDevice(stream, bufferFrames);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Refills every buffer the device has finished with.</summary>
    public void Pump(AudioSystem mixer)
    {
        for (var i = 0; i < MAX_REFILLS_PER_FRAME && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Render(_buffer);
            fixed (float* samples = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, samples, _buffer.Length / 2);
            }
        }
    }

    public void Close()
    {
        if (_stream.Buffer == IntPtr.Zero)
        {
            return;
        }
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }

    // Opening a device on a machine without one makes the sound libraries print errors of their own, so Linux is
    // asked first whether there is anything to open: a sound card or a sound server's socket.
    private static bool LooksPresent()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));
    }
}
