/*
 * Tests three small widgets and the escaping of mail texts on a bare object, without a container.
 * Each test adds the components it needs to the shared root and fills their references by hand,
 * passing dependencies through Construct where there are any. A frame is run where a widget has to
 * wake or a layout has to settle before the step under test.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Tests.Ui.Common.Widgets;

public sealed class SmallWidgetsTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly GameObject _root;

    public SmallWidgetsTests()
    {
        _root = _host.Scenes.CreateScene("Ui").CreateGameObject("Widgets");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Used decides first: it picks the used sprite, shows the check mark and hides the text, even
    /// when regular is set as in the last row. Otherwise regular chooses between the regular and
    /// the extra sprite. The rays depend on regular alone, so the second row shows them on a used
    /// badge.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, "+3", "regular", false, false, true)]
    [InlineData(3, false, true, "+3", "used", true, true, false)]
    [InlineData(5, false, false, "+5", "extra", true, false, true)]
    [InlineData(2, true, true, "+2", "used", false, true, false)]
    public void TheExtraMovesBadgeShowsItsAmountLookRaysAndCheckMark(int amount, bool regular, bool used, string text, string sprite,
        bool rays, bool check, bool textShown)
    {
        // The sprites share one small texture, because only their identity matters to the
        // assertion below.
        var texture = new RenderTexture(4, 4);
        var sprites = new Dictionary<string, Sprite> { ["regular"] = new(texture, "regular"), ["extra"] = new(texture, "extra"), ["used"] = new(texture, "used") };
        var icon = _root.AddComponent<ExtraMovesIcon>(badge =>
        {
            badge.RegularSprite = sprites["regular"];
            badge.ExtraSprite = sprites["extra"];
            badge.UsedSprite = sprites["used"];
            badge.Text = _root.CreateChild("Text").AddComponent<Label>();
            badge.Image = _root.CreateChild("Image").AddComponent<Image>();
            badge.RaysGo = _root.CreateChild("Rays");
            badge.CheckmarkGo = _root.CreateChild("Check");
        });

        icon.SetAmount(amount, regular, used);

        // The text is written even when its object is hidden, so the amount is checked in the used
        // rows too.
        Assert.Equal(text, icon.Text!.Text);
        Assert.Same(sprites[sprite], icon.Image!.Sprite);
        Assert.Equal(rays, icon.RaysGo!.ActiveSelf);
        Assert.Equal(check, icon.CheckmarkGo!.ActiveSelf);
        Assert.Equal(textShown, icon.Text.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Blanks become %20 because a mail program may show a plus sign literally. A real plus becomes
    /// %2b, so 1+1 = 2 turns into 1%2b1%20%3d%202. The hex digits are lower case, and an empty text
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData("Shop Support - Player Id: p-1 - Version: 1.2.3", "Shop%20Support%20-%20Player%20Id%3a%20p-1%20-%20Version%3a%201.2.3")]
    [InlineData("1+1 = 2", "1%2b1%20%3d%202")]
    [InlineData("", "")]
    public void MailTextsAreEscapedWithBlanksAsPercentTwentyAndPlusSignsKept(string text, string escaped)
    {
        Assert.Equal(escaped, MailHelper.EscapeUrl(text));
        Assert.DoesNotContain("+", MailHelper.EscapeUrl(text));
    }

    [Fact]
    public void TheMailButtonWritesToSupportNamingThePlayerAndTheVersionAndStopsWhenDisabled()
    {
        var opener = new DialogFixture.RecordingBrowser();
        var button = _root.AddComponent<Button>();
        var mail = _root.AddComponent<MailButton>(m => m.MailButtonTarget = button);
        mail.Construct(new FakePlayerIdentity { PlayerId = new PlayerId("p-1") }, new FixedSystemInfo(), opener);
        // The frame lets the mail button wake and listen to its target before the first click.
        _host.RunFrame();

        button.OnPointerClick(null!);
        // The Button itself stays enabled, so only the mail component's own unsubscribing can keep
        // the second click from opening another mail.
        mail.Enabled = false;
        button.OnPointerClick(null!);

        // Single fails on a second address as well as on none, which covers both clicks at once.
        var url = Assert.Single(opener.Opened);
        Assert.Equal("mailto:" + MailButton.SUPPORT_EMAIL + "?subject=Shop%20Support%20-%20Player%20Id%3a%20p-1%20-%20Version%3a%201.2.3&body=", url);
    }

    [Fact]
    public void TheManualRebuildLaysTheGroupOutAtOnceAndAnUnknownRebuildIsRefused()
    {
        var rect = RectTransform.Of(_root);
        rect.SizeDelta = new Vector2(400f, 100f);
        _root.AddComponent<HorizontalLayoutGroup>(group => group.Spacing = 10f);
        // Rebuilding at start is off, so that the explicit call below is the only rebuild this
        // component makes.
        var rebuilder = _root.AddComponent<LayoutRebuilder>(r => r.RebuildLayoutOnStart = false);
        var first = rect.CreateChild("First");
        first.GameObject.AddComponent<LayoutElement>(e => e.PreferredWidth = 50f);
        var second = rect.CreateChild("Second");
        second.GameObject.AddComponent<LayoutElement>(e => e.PreferredWidth = 50f);
        _host.RunFrame();
        // The third child is added after the layout frame and no further frame is run, so its
        // place can only come from the manual rebuild.
        var third = rect.CreateChild("Third");
        third.GameObject.AddComponent<LayoutElement>(e => e.PreferredWidth = 50f);

        rebuilder.RebuildLayout(RebuildType.ManualRebuild);

        // Three evenly spaced children, left to right, without waiting for the next frame's layout.
        var step = second.Transform.LocalPosition.X - first.Transform.LocalPosition.X;
        Assert.True(step > 0f);
        // Equal steps show that the new child was placed in line with the first two, and not left
        // at its starting position.
        Assert.Equal(step, third.Transform.LocalPosition.X - second.Transform.LocalPosition.X, 3);
        // 7 is cast to a value that RebuildType does not handle, and it must throw instead of
        // silently doing nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => rebuilder.RebuildLayout((RebuildType)7));
    }

    /// <summary>
    /// The version is fixed at 1.2.3, because the expected mail subject contains it word for word.
    /// </summary>
    private sealed class FixedSystemInfo : ISystemInfoProvider
    {
        public string AppVersion => "1.2.3";

        public string OsVersion => "Linux";

        public string Platform => "Desktop";

        public string DeviceModel => "Test";

        public string DeviceLocale => "en-GB";

        public string GraphicsDeviceName => string.Empty;

        public string GraphicsDeviceVersion => string.Empty;

        public bool IsEditor => false;
    }
}
