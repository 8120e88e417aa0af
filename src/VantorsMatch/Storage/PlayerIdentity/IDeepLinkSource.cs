namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The links the platform hands to the app under its own URI scheme.</summary>
public interface IDeepLinkSource
{
    event Action<string>? DeepLinkActivated;

    /// <summary>The link the app was started through; empty when it was started normally.</summary>
    string AbsoluteUrl { get; }

    /// <summary>Whether links ever come back to the app; where they do not, the sign-in listens on the loopback address.</summary>
    bool SupportsDeepLinks { get; }
}
