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
/// game goes on without those sounds.
/// </summary>
public sealed class SoundBankLoader : IInitializable
{
    public const string FOLDER_NAME = "Audio";
    public const string FILE_NAME = "SoundBank.json";

    private readonly AudioSystem _audio;
    private readonly string _path;
    private readonly IJsonSerializer _serializer;
    private readonly ILogger _logger;

    public SoundBankLoader(AudioSystem audio, ApplicationInfo application, ILoggerFactory loggerFactory)
    {
        _audio = audio;
        _path = Path.Combine(application.ShippedDataPath, FOLDER_NAME, FILE_NAME);
        _serializer = new JsonSerializerFactory(loggerFactory).IncludeDefaultsSerializer();
        _logger = loggerFactory.Create(this);
    }

    public void Initialize() => Load();

    /// <summary>Gives how many groups were added.</summary>
    public int Load()
    {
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
        var added = _audio.LoadBank(bank);
        _logger.Info($"Loaded {added} sound groups from the sound bank.");
        return added;
    }
}
