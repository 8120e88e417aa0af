using Host.Objects;

namespace VantorsMatch.Ui.Common.Loading;

/// <summary>The template the loading view is made from, as the root scope holds it.</summary>
public sealed record UiLoadingViewTemplate(GameObjectTemplate Template);
