/*
 * Describes how one level attempt ended: its identity, streak, moves and time, tools used,
 * objectives, and the special pieces made and combined. The constructor with arguments stores the
 * values and then updates the record's size, while the empty one leaves the filling to ReadEvent.
 * The GeneratedRecord base works through the schema, which pairs each key with a getter and a
 * setter in a fixed order. ScLeft differs from the other members: it may be absent, and it can be
 * set from outside after construction, with the size kept in step through Resize.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The end of a level attempt: completed, failed or quit, or the forced-quit form kept while a level runs.</summary>
public sealed record LevelEnd4 : GeneratedRecord
{
    /// <summary>
    /// WriteStoredEvent stores this text as the event's "name", apart from the record's own object,
    /// so it is not a schema member.
    /// </summary>
    public const string EventName = "level_end4";
    public const string paramLevelEndStatus = "level_end_status";
    public const string paramGameRoundId = "game_round_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramMappingId = "mapping_id";
    public const string paramStreak = "streak";
    public const string paramStreakTier = "streak_tier";
    public const string paramMovesLeft = "moves_left";
    public const string paramTimeElapsed = "time_elapsed";
    public const string paramToolsVerticalBlastUsed = "tools_vertical_blast_used";
    public const string paramToolsHorizontalBlastUsed = "tools_horizontal_blast_used";
    public const string paramToolsShuffleUsed = "tools_shuffle_used";
    public const string paramToolsHammerUsed = "tools_hammer_used";
    public const string paramObjective = "objective";
    public const string paramScLeft = "sc_left";
    public const string paramTotalNumberOfSpecialsCreated = "total_number_of_specials_created";
    public const string paramNumberOfVerticalSnakesCreated = "number_of_vertical_snakes_created";
    public const string paramNumberOfHorizontalSnakesCreated = "number_of_horizontal_snakes_created";
    public const string paramNumberOfBombsCreated = "number_of_bombs_created";
    public const string paramNumberOfVantorsCreated = "number_of_vantors_created";
    public const string paramNumberOfPyramidsCreated = "number_of_pyramids_created";
    public const string paramAverageCascades = "average_cascades";
    public const string paramNumberOfAutoShuffles = "number_of_auto_shuffles";
    public const string paramNumberOfSpecialsCombined = "number_of_specials_combined";
    public const string paramSpecialsCombined = "specials_combined";

    /// <summary>
    /// The order here is the order of the record's keys, and sc_left stands in the middle as the
    /// one optional entry. In a strict walk such as JsonBlobDeserializer's, if
    /// total_number_of_specials_created follows objective, the name does not match sc_left, stays
    /// pending, and is taken by the next field. The sc_left setter assigns _scLeft rather than
    /// ScLeft, so filling a record does not go through Resize.
    /// </summary>
    private static readonly RecordSchema<LevelEnd4> Members = new RecordSchema<LevelEnd4>()
        .String(paramLevelEndStatus, static r => r.LevelEndStatus, static (r, v) => r.LevelEndStatus = v)
        .Long(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r.GameRoundId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramLevelVersion, static r => r.LevelVersion, static (r, v) => r.LevelVersion = v)
        .Int(paramMappingId, static r => r.MappingId, static (r, v) => r.MappingId = v)
        .Int(paramStreak, static r => r.Streak, static (r, v) => r.Streak = v)
        .Int(paramStreakTier, static r => r.StreakTier, static (r, v) => r.StreakTier = v)
        .Int(paramMovesLeft, static r => r.MovesLeft, static (r, v) => r.MovesLeft = v)
        .Int(paramTimeElapsed, static r => r.TimeElapsed, static (r, v) => r.TimeElapsed = v)
        .Int(paramToolsVerticalBlastUsed, static r => r.ToolsVerticalBlastUsed, static (r, v) => r.ToolsVerticalBlastUsed = v)
        .Int(paramToolsHorizontalBlastUsed, static r => r.ToolsHorizontalBlastUsed, static (r, v) => r.ToolsHorizontalBlastUsed = v)
        .Int(paramToolsShuffleUsed, static r => r.ToolsShuffleUsed, static (r, v) => r.ToolsShuffleUsed = v)
        .Int(paramToolsHammerUsed, static r => r.ToolsHammerUsed, static (r, v) => r.ToolsHammerUsed = v)
        .String(paramObjective, static r => r.Objective, static (r, v) => r.Objective = v)
        .OptionalInt(paramScLeft, static r => r.ScLeft, static (r, v) => r._scLeft = v)
        .Int(paramTotalNumberOfSpecialsCreated, static r => r.TotalNumberOfSpecialsCreated, static (r, v) => r.TotalNumberOfSpecialsCreated = v)
        .Int(paramNumberOfVerticalSnakesCreated, static r => r.NumberOfVerticalSnakesCreated, static (r, v) => r.NumberOfVerticalSnakesCreated = v)
        .Int(paramNumberOfHorizontalSnakesCreated, static r => r.NumberOfHorizontalSnakesCreated, static (r, v) => r.NumberOfHorizontalSnakesCreated = v)
        .Int(paramNumberOfBombsCreated, static r => r.NumberOfBombsCreated, static (r, v) => r.NumberOfBombsCreated = v)
        .Int(paramNumberOfVantorsCreated, static r => r.NumberOfVantorsCreated, static (r, v) => r.NumberOfVantorsCreated = v)
        .Int(paramNumberOfPyramidsCreated, static r => r.NumberOfPyramidsCreated, static (r, v) => r.NumberOfPyramidsCreated = v)
        .Float(paramAverageCascades, static r => r.AverageCascades, static (r, v) => r.AverageCascades = v)
        .Int(paramNumberOfAutoShuffles, static r => r.NumberOfAutoShuffles, static (r, v) => r.NumberOfAutoShuffles = v)
        .Int(paramNumberOfSpecialsCombined, static r => r.NumberOfSpecialsCombined, static (r, v) => r.NumberOfSpecialsCombined = v)
        .String(paramSpecialsCombined, static r => r.SpecialsCombined, static (r, v) => r.SpecialsCombined = v);

    /// <summary>
    /// A hand-written backing field, because Resize takes it by ref and a property cannot be passed
    /// that way. By the measure of JsonExtensions.GetSizeInBytes, a change from 50 to 1250 adds two
    /// digits and so four bytes, which is why a later change must also touch the size.
    /// </summary>
    private int? _scLeft;

    /// <summary>
    /// The scrap balance comes last because C# wants optional parameters after the required ones;
    /// its place in the schema is unaffected. Long runs of neighbouring int parameters mean that
    /// swapped arguments compile without complaint, so prefer named arguments and check the order
    /// when adding one.
    /// </summary>
    public LevelEnd4(
        string levelEndStatus,
        long gameRoundId,
        int levelOrdinal,
        int progressionId,
        long levelVersion,
        int mappingId,
        int streak,
        int streakTier,
        int movesLeft,
        int timeElapsed,
        int toolsVerticalBlastUsed,
        int toolsHorizontalBlastUsed,
        int toolsShuffleUsed,
        int toolsHammerUsed,
        string objective,
        int totalNumberOfSpecialsCreated,
        int numberOfVerticalSnakesCreated,
        int numberOfHorizontalSnakesCreated,
        int numberOfBombsCreated,
        int numberOfVantorsCreated,
        int numberOfPyramidsCreated,
        float averageCascades,
        int numberOfAutoShuffles,
        int numberOfSpecialsCombined,
        string specialsCombined,
        int? scLeft = null)
    {
        LevelEndStatus = Required(levelEndStatus, nameof(levelEndStatus));
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        MappingId = mappingId;
        Streak = streak;
        StreakTier = streakTier;
        MovesLeft = movesLeft;
        TimeElapsed = timeElapsed;
        ToolsVerticalBlastUsed = toolsVerticalBlastUsed;
        ToolsHorizontalBlastUsed = toolsHorizontalBlastUsed;
        ToolsShuffleUsed = toolsShuffleUsed;
        ToolsHammerUsed = toolsHammerUsed;
        Objective = Required(objective, nameof(objective));
        // Assigned to the field, not through ScLeft: SpecialsCombined and other members are still
        // unset here, and the size is updated once at the end anyway.
        _scLeft = scLeft;
        TotalNumberOfSpecialsCreated = totalNumberOfSpecialsCreated;
        NumberOfVerticalSnakesCreated = numberOfVerticalSnakesCreated;
        NumberOfHorizontalSnakesCreated = numberOfHorizontalSnakesCreated;
        NumberOfBombsCreated = numberOfBombsCreated;
        NumberOfVantorsCreated = numberOfVantorsCreated;
        NumberOfPyramidsCreated = numberOfPyramidsCreated;
        // A float member must read back from a float token, so 2.0 is accepted by
        // JsonExtensions.ReadFieldValue and a bare 2 is refused. An average that is not finite
        // reads back from its text form, such as "NaN".
        AverageCascades = averageCascades;
        NumberOfAutoShuffles = numberOfAutoShuffles;
        NumberOfSpecialsCombined = numberOfSpecialsCombined;
        SpecialsCombined = Required(specialsCombined, nameof(specialsCombined));
        // Must follow the last assignment, since every value's text counts towards the size.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public LevelEnd4()
    {
    }

    /// <summary>"Complete", "Fail" or "Quit".</summary>
    public string LevelEndStatus { get; private set; } = null!;

    /// <summary>
    /// A 64-bit value: 3000000000 fits here, whereas JsonFieldData.GetIntValue would throw an
    /// overflow error on it.
    /// </summary>
    public long GameRoundId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    public long LevelVersion { get; private set; }

    public int MappingId { get; private set; }

    /// <summary>The win streak when the level was selected.</summary>
    public int Streak { get; private set; }

    public int StreakTier { get; private set; }

    /// <summary>
    /// Zero in an empty record too, so before filling it cannot be told from a real zero; ScLeft
    /// starts as null instead.
    /// </summary>
    public int MovesLeft { get; private set; }

    /// <summary>Whole seconds of play, time in the background left out.</summary>
    public int TimeElapsed { get; private set; }

    public int ToolsVerticalBlastUsed { get; private set; }

    public int ToolsHorizontalBlastUsed { get; private set; }

    public int ToolsShuffleUsed { get; private set; }

    public int ToolsHammerUsed { get; private set; }

    /// <summary>The objectives as name, starting amount and amount left, every item joined by ",".</summary>
    public string Objective { get; private set; } = null!;

    /// <summary>The scrap balance when the record was built; written between the objective and the specials, taken last by the constructor.</summary>
    public int? ScLeft { get => _scLeft; set => Resize(ref _scLeft, value); }

    /// <summary>
    /// Stored as passed in, not summed from the counts by kind that follow.
    /// </summary>
    public int TotalNumberOfSpecialsCreated { get; private set; }

    public int NumberOfVerticalSnakesCreated { get; private set; }

    public int NumberOfHorizontalSnakesCreated { get; private set; }

    public int NumberOfBombsCreated { get; private set; }

    public int NumberOfVantorsCreated { get; private set; }

    public int NumberOfPyramidsCreated { get; private set; }

    /// <summary>The board's running average of matches per move.</summary>
    public float AverageCascades { get; private set; }

    public int NumberOfAutoShuffles { get; private set; }

    /// <summary>
    /// Passed in separately from SpecialsCombined, so a caller must keep this number and that text
    /// in agreement.
    /// </summary>
    public int NumberOfSpecialsCombined { get; private set; }

    /// <summary>Each combination kind made with its count, in the order first made, joined by ",".</summary>
    public string SpecialsCombined { get; private set; } = null!;

    /// <summary>
    /// An instance property over a static list: the base can reach the list of the concrete type
    /// without knowing that type.
    /// </summary>
    private protected override IRecordSchema Schema => Members;

    /// <summary>
    /// Lets code that holds just an ITrackedEvent, such as WriteStoredEvent, obtain the constant.
    /// </summary>
    public override string GetEventName() => EventName;
}
