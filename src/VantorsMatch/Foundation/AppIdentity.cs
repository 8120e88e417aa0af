namespace VantorsMatch.Foundation;

/// <summary>The identifier under which the game is published; store product ids and links begin with it.</summary>
public static class AppIdentity
{
    public const string APP_IDENTIFIER = "com.vantors.match";
}
