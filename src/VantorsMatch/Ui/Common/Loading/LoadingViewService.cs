using Host.Container;
using Host.Scenes;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Loading;

/// <summary>
/// Shows the loading view while a game state loads: made from its template on the first call, kept across scenes,
/// styled with the current UI style each time it shows.
/// </summary>
public sealed class LoadingViewService
{
    private readonly UiLoadingViewTemplate _template;
    private readonly IUiStyles _uiStyles;
    private readonly IObjectResolver _resolver;
    private readonly SceneManager _scenes;
    private UiLoadingView? _loadingView;

    public LoadingViewService(UiLoadingViewTemplate template, IUiStyles uiStyles, IObjectResolver resolver, SceneManager scenes)
    {
        _template = template;
        _uiStyles = uiStyles;
        _resolver = resolver;
        _scenes = scenes;
    }

    public UiLoadingView? LoadingView => _loadingView;

    public void ShowLoadingView()
    {
        if (_loadingView == null || _loadingView.GameObject.IsDestroyed)
        {
            var scene = _scenes.ActiveScene ?? throw new InvalidOperationException("The loading view needs a loaded scene.");
            var view = _resolver.Instantiate(_template.Template, scene);
            view.DontDestroyOnLoad();
            _loadingView = view.GetComponent<UiLoadingView>()
                ?? throw new InvalidOperationException("The loading view's template has no " + nameof(UiLoadingView) + ".");
        }
        _loadingView.Show();
        _loadingView.UpdateDifficulty(_uiStyles.Current);
    }

    public void HideLoadingView()
    {
        if (_loadingView is { GameObject.IsDestroyed: false })
        {
            _loadingView.Hide();
        }
    }
}
