using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Tutorials;

/// <summary>Which meta tutorials the player has finished.</summary>
public interface ITutorialSaveService
{
    void Complete(TutorialName tutorial);

    bool IsCompleted(TutorialName tutorial);

    /// <summary>
    /// On signing in to an existing account, marks the tutorials that the account's progress has gone past;
    /// marks already present stay as they are.
    /// </summary>
    void SetTutorialSaveDataOnGoogleLogin(PlayerData playerData);
}
