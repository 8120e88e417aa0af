namespace VantorsMatch.Ui.Framework;

public interface IUiTransitionFactory
{
    /// <summary>A new transition handle, its element under the stack's transition root; a transition takes no parameters.</summary>
    Task<TTransitionHandle> CreateTransitionAsync<TTransitionHandle>(IUiStack stack)
        where TTransitionHandle : class, IUiTransitionHandle, new();
}
