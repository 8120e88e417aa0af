namespace VantorsMatch.Hub.Events.OstrelsChallenge;

/// <summary>Marks the hub's answer to the challenge's side icon.</summary>
public interface IOstrelsChallengeIconHandler
{
}
