namespace VantorsMatch.Foundation.Assets;

/// <summary>The loading state shared by the loaders of asset lists.</summary>
public abstract class AssetLoaderBase
{
    public const string DEFAULT_ERROR_MESSAGE = "Failed to load assets!";

    public string ErrorMessage { get; set; } = DEFAULT_ERROR_MESSAGE;

    /// <summary>Called once loading has completed.</summary>
    public Action? OnLoadCompleted { get; set; }

    public bool IsLoaded { get; protected set; }

    public bool IsLoading { get; protected set; }
}
