namespace VantorsMatch.Ui.Common.Updates;

/// <summary>The app id the store knows the game by, and the store's web page of an app (the id follows, percent-encoded).</summary>
public sealed record StoreLinkSettings(string AppId = StoreLinkSettings.APP_ID, string StoreWebPage = StoreLinkSettings.STORE_WEB_PAGE)
{
    public const string APP_ID = "com.vantorsmatch.game";

    /// <summary>A placeholder, as the legal pages are, until the store's real address is set.</summary>
    public const string STORE_WEB_PAGE = "https://store.vantorsmatch.invalid/apps/details?id=";
}
