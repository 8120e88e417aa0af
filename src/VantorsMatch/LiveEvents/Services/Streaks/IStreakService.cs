namespace VantorsMatch.LiveEvents.Services.Streaks;

/// <summary>The win-streak feature's root service; it answers nothing yet.</summary>
public interface IStreakService
{
}
