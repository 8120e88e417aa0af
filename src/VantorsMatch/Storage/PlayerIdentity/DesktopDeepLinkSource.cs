namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>A desktop build is not registered for a URI scheme: no link ever comes back to it.</summary>
public sealed class DesktopDeepLinkSource : IDeepLinkSource
{
    public event Action<string>? DeepLinkActivated
    {
        add { }
        remove { }
    }

    public string AbsoluteUrl => string.Empty;

    public bool SupportsDeepLinks => false;
}
