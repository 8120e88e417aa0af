namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The device's identity as the analytics envelope, the crash reporter and the save sync share it.</summary>
public interface IDeviceIdProvider
{
    /// <summary>The lower-case hexadecimal SHA-256 (64 characters) of the platform's device identifier.</summary>
    string GetDeviceIdHashed();
}
