namespace SharedModel.Switcher;

/// <summary>The board counts 60 ticks to the second.</summary>
public static class Ticks
{
    public const float ONE_DIVIDED_BY_60 = 1f / 60f;

    public static float ToSeconds(int ticks) => (float)(ticks * ONE_DIVIDED_BY_60);
}
