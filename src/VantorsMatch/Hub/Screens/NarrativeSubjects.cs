using Host.Drawing;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.SetPieces;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The pieces a story bubble talks about, as the current world has them: built ones in full, the others as
/// silhouettes, all in the world's narrative glow.
/// </summary>
public sealed class NarrativeSubjects
{
    private readonly WorldProvider _worlds;
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly World.Visuals.ModelIconRenderer _icons;
    private readonly ILogger _logger;

    public NarrativeSubjects(WorldProvider worlds, IGameProgressionDataService progression, IPlayerDataService playerData, ILoggerFactory loggerFactory,
        World.Visuals.ModelIconRenderer icons)
    {
        _worlds = worlds;
        _progression = progression;
        _playerData = playerData;
        _icons = icons;
        _logger = loggerFactory.Create<NarrativeSubjects>();
    }

    /// <summary>The bubble's pieces, none once the bubble was cancelled.</summary>
    public List<NarrativeSubjectData> Of(NarrativeConversationBubble bubble, CancellationToken token)
    {
        var subjects = new List<NarrativeSubjectData>();
        var world = _worlds.CurrentWorld;
        var record = world != null ? _playerData.GetBuildingData().GetWorld(world) : null;
        var glow = world != null && _progression.GetWorld(world.Id) is { } design && World.Content.HubJson.TryParseColor(design.VisualElements.NarrativeGlowColor ?? string.Empty, out var parsed)
            ? parsed
            : Color.White;
        foreach (var subject in bubble.SetPieceSubjects)
        {
            var placed = record != null && record.SubgridDataList.Exists(s => string.Equals(s.SetPieceId, subject.Key, StringComparison.Ordinal));
            var piece = _progression.GetSetPiece(subject.Key);
            if (token.IsCancellationRequested)
            {
                _logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cancelled sprite loading {0}", subject.Key));
                continue;
            }
            // The piece's picture is the still render of its model; a silhouette is the same picture tinted dark.
            subjects.Add(new NarrativeSubjectData(placed ? NarrativeSubjectState.Regular : NarrativeSubjectState.Silhouette, _icons.GetIconByKey(piece?.IconReferenceKey),
                glow, piece?.IsPremium ?? false));
        }
        return subjects;
    }
}
