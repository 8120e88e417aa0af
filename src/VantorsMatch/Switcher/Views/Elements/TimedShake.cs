/*
 * Keeps the countdown for a shaker that the caller owns and passes to each call: Start arms it,
 * Step runs it down by the elapsed time and Stop ends it early. The methods change the struct
 * itself, so they must be called on the stored value, not on a copy.
 */
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A shaker switched on by a hit and off again once its time has run out.</summary>
internal struct TimedShake
{
    private float _timer;

    public readonly float Left => _timer;

    public void Start(RandomPositionShaker? shaker, float seconds)
    {
        _timer = seconds;
        if (shaker != null)
        {
            shaker.Enabled = true;
        }
    }

    public void Step(RandomPositionShaker? shaker, float deltaTime)
    {
        // An expired countdown leaves the shaker alone, so something else may enable it without
        // being overruled each frame.
        if (_timer <= 0f)
        {
            return;
        }
        _timer -= deltaTime;
        if (_timer <= 0f && shaker != null)
        {
            shaker.Enabled = false;
        }
    }

    public void Stop(RandomPositionShaker? shaker)
    {
        _timer = 0f;
        if (shaker != null)
        {
            shaker.Enabled = false;
        }
    }
}
