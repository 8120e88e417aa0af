/*
 * Turns a mission pool into the day's numbered missions. Generate has SelectMissionData draw the
 * kinds, then asks each kind's generator for the mission itself. The draw works on a filtered copy
 * of the pool and stops early when no kind is left, so fewer missions than asked for can come
 * back. Initialize should run before the first draw, as it reads the end-of-content flag once.
 */
using SharedModel.DailyMissions;
using SharedModel.Randomness;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Features;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>
/// Draws the day's missions: the pool's kinds open at the player's level (and, while the end of content is off, not
/// too close to the end), drawn by weight without replacement, each draw also taking out the kinds it excludes.
/// </summary>
public sealed class DailyMissionGenerator : IDailyMissionGenerator
{
    private readonly IRandomProvider _random;
    private readonly IMissionGeneratorProvider _generators;
    private readonly IPlayerDataService _playerDataService;
    private readonly IFeatureAvailabilityService _features;
    /// <summary>
    /// False until Initialize runs, and while it is false the locks near the end of content apply.
    /// </summary>
    private bool _endOfContentAvailable;

    public DailyMissionGenerator(IRandomProvider random, IMissionGeneratorProvider generators, IPlayerDataService playerDataService, IFeatureAvailabilityService features)
    {
        _random = random;
        _generators = generators;
        _playerDataService = playerDataService;
        _features = features;
    }

    public void Initialize() => _endOfContentAvailable = _features.IsFeatureAvailable(FeatureType.EndOfContent);

    public List<IMission> Generate(MissionPoolData missionPoolData, List<IMission> previousDayMissions, int amount)
    {
        var drawn = SelectMissionData(missionPoolData, previousDayMissions, amount);
        var missions = new List<IMission>(drawn.Count);
        foreach (var data in drawn)
        {
            var mission = _generators.GetGeneratorFor(data).GetMission(data);
            // Numbers follow the order of drawing and start at 1.
            mission.MissionNumber = missions.Count + 1;
            missions.Add(mission);
        }
        return missions;
    }

    public List<MissionData> SelectMissionData(MissionPoolData poolData, List<IMission> previousDayMissions, int amount)
    {
        ArgumentNullException.ThrowIfNull(poolData);
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        var remaining = new List<MissionData>(poolData.Missions.Count);
        foreach (var data in poolData.Missions)
        {
            var lockedNearTheEnd = !_endOfContentAvailable && _playerDataService.IsEndOfContentIn(data.LocksBeforeEocLevel);
            if (!lockedNearTheEnd && level >= data.UnlocksAtLevel)
            {
                remaining.Add(data);
            }
        }

        var total = 0;
        foreach (var data in remaining)
        {
            total += data.Weight;
        }
        // A negative capacity would throw; a negative amount instead gives an empty list, since
        // the loop never starts.
        var drawn = new List<MissionData>(Math.Max(0, amount));
        while (drawn.Count < amount && remaining.Count > 0)
        {
            var pick = Pick(remaining, _random.Next(0, total));
            drawn.Add(pick);
            remaining.Remove(pick);
            // The total must stay the sum of the weights in remaining, as the next draw's range
            // depends on it. With weights 2, 3 and 5, drawing the 5 that excludes the 2 leaves 3.
            total -= pick.Weight;
            foreach (var excluded in pick.ExclusiveWith)
            {
                // Remove tells whether the kind was still there, so the weight of one already
                // filtered or drawn is not taken off.
                if (remaining.Remove(excluded))
                {
                    total -= excluded.Weight;
                }
            }
        }
        return drawn;
    }

    // The first kind whose weight brings the draw to 0 or below; with nothing left to weigh, the first kind.
    private static MissionData Pick(List<MissionData> remaining, int draw)
    {
        foreach (var data in remaining)
        {
            // With weights 2 and 3, a draw of 4 falls to 2 and then to -1, which picks the second
            // kind.
            draw -= data.Weight;
            if (draw <= 0)
            {
                return data;
            }
        }
        return remaining[0];
    }
}
