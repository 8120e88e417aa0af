using Host.Audio;
using Host.Container;
using Host.Loop;
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Sound;

/// <summary>
/// Reads the shipped sound bank ("Audio/SoundBank.json": buses, mixer values and sound groups with the recipes their
/// clips are made from) into the host's audio when the root scope starts. A missing or broken bank is logged and the
/// game goes on without those sounds. A bank synthesised ahead on a worker is taken as it is when it is ready by then;
/// otherwise the bank is read and synthesised here, as the loop never waits for a worker.
/// </summary>
public sealed class SoundBankLoader : IInitializable
{
    public const string FOLDER_NAME = "Audio";
    public const string FILE_NAME = "SoundBank.json";

    private readonly AudioSystem _audio;
    private readonly string _path;
    private readonly IJsonSerializer _serializer;
    private readonly ILogger _logger;
    private readonly SoundBankSynthesis? _synthesis;

    public SoundBankLoader(AudioSystem audio, ApplicationInfo application, ILoggerFactory loggerFactory, SoundBankSynthesis? synthesis = null)
    {
        _synthesis = synthesis;
        _audio = audio;
        _path = Path.Combine(application.ShippedDataPath, FOLDER_NAME, FILE_NAME);
        _serializer = new JsonSerializerFactory(loggerFactory).IncludeDefaultsSerializer();
        _logger = loggerFactory.Create(this);
    }

    public void Initialize() => Load();

    /// <summary>Gives how many groups were added.</summary>
    public int Load()
    {
        if (_synthesis?.Task is { IsCompletedSuccessfully: true } ahead && ahead.GetAwaiter().GetResult() is { } made)
        {
            return Loaded(_audio.LoadBank(made));
        }
        SoundBankDefinition bank;
        try
        {
            bank = _serializer.Deserialize<SoundBankDefinition>(File.ReadAllText(_path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _logger.Warn("No sound bank could be read at " + _path + " (" + exception.Message + "); the game plays no sounds.");
            return 0;
        }
        catch (JsonException exception)
        {
            _logger.Error("The sound bank " + _path + " is not valid: " + exception.Message);
            return 0;
        }
        return Loaded(_audio.LoadBank(bank));
    }

    /// <summary>
    /// Reads and synthesises the bank at <paramref name="shippedDataPath"/>, on any thread; it touches nothing of the
    /// audio. Null when there is no bank there; a broken one throws, and the loader then reports it.
    /// </summary>
    public static SynthesizedSoundBank? Synthesize(string shippedDataPath, int sampleRate, ILoggerFactory loggerFactory)
    {
        var path = Path.Combine(shippedDataPath, FOLDER_NAME, FILE_NAME);
        if (!File.Exists(path))
        {
            return null;
        }
        var bank = new JsonSerializerFactory(loggerFactory).IncludeDefaultsSerializer().Deserialize<SoundBankDefinition>(File.ReadAllText(path));
        return new SynthesizedSoundBank(bank, sampleRate);
    }

    private int Loaded(int added)
    {
        _logger.Info($"Loaded {added} sound groups from the sound bank.");
        return added;
    }
}
