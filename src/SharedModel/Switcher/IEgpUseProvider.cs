namespace SharedModel.Switcher;

/// <summary>How many extra-moves offers the player took by rewarded ad in the current game round.</summary>
public interface IEgpUseProvider
{
    int NumberOfEgpsUsedThisGameround();
}
