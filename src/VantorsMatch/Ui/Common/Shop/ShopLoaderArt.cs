using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The waiting overlay of the dialogs that sell: a dimmed screen, a spinner and a line, hidden until the store is asked.</summary>
public static class ShopLoaderArt
{
    public static GameObject Create(RectTransform root)
    {
        var loader = BrandLayout.Area(root, "ShopLoader", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(loader, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 0f);
        var spinner = BrandLayout.Area(loader, "Spinner", 0.4f, 0.46f, 0.6f, 0.56f).GameObject.AddComponent<DrawnPicture>();
        spinner.Key = PictureArt.SPINNER;
        var loaderText = BrandLayout.Text(BrandLayout.Area(loader, "LoaderText", 0.1f, 0.38f, 0.9f, 0.45f), string.Empty, 46f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        ShopTexts.Localize(loaderText, "Shop_Loader");
        loader.GameObject.SetActive(false);
        return loader.GameObject;
    }
}
