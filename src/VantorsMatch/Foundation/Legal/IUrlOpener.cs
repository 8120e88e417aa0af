namespace VantorsMatch.Foundation.Legal;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}
