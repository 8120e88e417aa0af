using Host.Ui;

namespace VantorsMatch.Ui.Framework;

public interface IUiScreenFactory
{
    /// <summary>A new screen handle, its element under the stack's screen root.</summary>
    Task<TScreenHandle> CreateScreenAsync<TScreenHandle>(IUiStack stack, IReadOnlyList<object>? parameters)
        where TScreenHandle : class, IUiScreenHandle, new();

    /// <summary>A new screen handle, its element under <paramref name="root"/>.</summary>
    Task<TScreenHandle> CreateScreenAsync<TScreenHandle>(IUiStack stack, RectTransform root, IReadOnlyList<object>? parameters)
        where TScreenHandle : class, IUiScreenHandle, new();
}
