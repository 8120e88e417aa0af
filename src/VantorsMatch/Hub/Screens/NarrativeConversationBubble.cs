using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Hub.Screens;

/// <summary>One speech bubble: who stands on each side in which pose, who speaks, the set pieces shown and the text.</summary>
public sealed class NarrativeConversationBubble
{
    public NarrativeConversationBubble()
    {
    }

    public NarrativeConversationBubble(NarrativeCharacterSo? leftCharacterSo, NarrativePose leftPose, NarrativeCharacterSo? rightCharacterSo,
        NarrativePose rightPose, NarrativeSpeakerPosition speakerPosition, LocalizedStringReference text, List<NarrativeSetPieceSubject>? subjects = null)
    {
        LeftCharacterSo = leftCharacterSo;
        LeftCharacter = leftCharacterSo?.Id;
        LeftPose = leftPose;
        RightCharacterSo = rightCharacterSo;
        RightCharacter = rightCharacterSo?.Id;
        RightPose = rightPose;
        NarrativeSpeakerPosition = speakerPosition;
        LocalizedString = text;
        SetPieceSubjects = subjects ?? [];
    }

    /// <summary>The id of the character on the left, as the data names it; none leaves the side empty.</summary>
    public string? LeftCharacter { get; set; }

    public NarrativePose LeftPose { get; set; }

    public string? RightCharacter { get; set; }

    public NarrativePose RightPose { get; set; }

    public NarrativeSpeakerPosition NarrativeSpeakerPosition { get; set; }

    /// <summary>Zero to three pieces shown above the text.</summary>
    public List<NarrativeSetPieceSubject> SetPieceSubjects { get; set; } = new();

    public LocalizedStringReference LocalizedString { get; set; } = new();

    /// <summary>Found from <see cref="LeftCharacter"/> when the map is read.</summary>
    [JsonIgnore]
    public NarrativeCharacterSo? LeftCharacterSo { get; set; }

    [JsonIgnore]
    public NarrativeCharacterSo? RightCharacterSo { get; set; }

    [JsonIgnore]
    public LocalizedStringReference Text => LocalizedString;
}
