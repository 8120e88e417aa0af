namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The kind of provider account; only <see cref="Google"/> is ever sent.</summary>
public enum AccountType
{
    Google = 0,
    Facebook = 1,
}
