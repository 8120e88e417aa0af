namespace VantorsMatch.Ui.Framework.Styles;

/// <summary>The current UI style; views are restyled whenever it changes.</summary>
public interface IUiStyles
{
    UiStyle Current { get; set; }

    event Action<UiStyle>? OnCurrentStyleChanged;
}
