using System.Security.Cryptography;
using System.Text;
using Host.Tasks;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The configured key, else one made for this installation and kept on the device, readable by its owner alone.</summary>
public sealed class SimulatedStoreKey : ISimulatedStoreKey
{
    public const string KEY_RECORD = "simulated_store_key";
    private const int KEY_BYTES = 32;

    private readonly SimulatedStoreSettings _settings;
    private readonly IStorageService _storage;
    private byte[]? _key;

    public SimulatedStoreKey(SimulatedStoreSettings settings, IStorageService storage)
    {
        _settings = settings;
        _storage = storage;
    }

    public byte[] GetKey()
    {
        if (_key != null)
        {
            return _key;
        }
        if (_settings.ReceiptKey.Length > 0)
        {
            return _key = Encoding.UTF8.GetBytes(_settings.ReceiptKey);
        }
        if (_storage.TryLoad<string>(KEY_RECORD, out var stored) && stored != null && stored.Length == KEY_BYTES * 2)
        {
            try
            {
                return _key = Convert.FromHexString(stored);
            }
            catch (FormatException)
            {
                // A damaged key is replaced; receipts signed with it no longer check, so their purchases stay with the store.
            }
        }
        _key = RandomNumberGenerator.GetBytes(KEY_BYTES);
        _storage.SaveSecretAsync(KEY_RECORD, Convert.ToHexStringLower(_key)).Forget();
        return _key;
    }
}
