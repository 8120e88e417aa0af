using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>The UI stack's full-screen dimmer, through which a flow can cut out what stays lit.</summary>
public class UiDimmer : Component
{
}
