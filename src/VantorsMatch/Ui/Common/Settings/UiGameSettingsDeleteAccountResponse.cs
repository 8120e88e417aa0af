namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The delete-account dialog's answer: confirmed with the address typed, or closed ({false, empty}).</summary>
public readonly record struct UiGameSettingsDeleteAccountResponse(bool ShouldDelete, string Email)
{
    public static UiGameSettingsDeleteAccountResponse Closed => new(false, string.Empty);
}
