/*
 * Runs the profile dialog on recording fakes, the shipped profile content and a seeded random
 * provider. The tests press its parts and check the name, picture and selection on show, then,
 * where they close it, what reached the fakes' lists. Choices made in the dialog are stored and
 * announced by SaveButton, while CloseButton drops them.
 */
using Host.Container;
using Host.Ui;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Profile;

namespace VantorsMatch.Tests.Ui.Common.Profile;

public sealed class UiEditPlayerProfileDialogTests : IDisposable
{
    private readonly ProfileFakes.Profiles _profiles = new();
    private readonly ProfileFakes.GameEvents _events = new();
    private readonly DialogFixture _dialogs;

    public UiEditPlayerProfileDialogTests()
    {
        _dialogs = new DialogFixture(builder =>
        {
            builder.RegisterInstance<IPlayerProfileService>(_profiles);
            builder.RegisterInstance<IGameEventService>(_events);
            builder.RegisterInstance(ProfileSo.Load(ContentFolder.Path()));
            var random = new XorShiftRandomProvider();
            // A fixed seed makes the shuffled names the same in every run.
            random.SetSeed(7);
            builder.RegisterInstance<IRandomProvider>(random);
        });
    }

    public void Dispose() => _dialogs.Dispose();

    /// <summary>
    /// Looked up at each use, so it gives the text shown at that moment and needs the dialog to be
    /// open.
    /// </summary>
    private Label Name => _dialogs.Part<Label>("PlayerProfileName");

    private Button Save => _dialogs.Part<Button>("SaveButton");

    /// <summary>
    /// Finds an avatar by its place among the children, counted from zero. With the shipped content
    /// the place matches the id: the stored id 2 selects place 2.
    /// </summary>
    private UiAvatar Avatar(int index) => _dialogs.Part("Avatars").Transform.GetChild(index).GameObject.GetComponent<UiAvatar>()!;

    [Fact]
    public async Task OpeningAndClosingStoresNothingAndRaisesNothing()
    {
        var shown = _dialogs.Show<UiEditPlayerProfileDialog>();
        Assert.Equal("Plucky Otter", Name.Text);
        // Nothing has been chosen yet, so there is nothing to save.
        Assert.False(Save.Interactable);
        Assert.Equal([false, false, true, false, false, false], Enumerable.Range(0, 6).Select(i => Avatar(i).IsSelected));
        Assert.Equal(PictureArt.AVATARS + "2", _dialogs.Part<DrawnPicture>("PlayerProfileImage").Key);

        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        await shown;

        Assert.Empty(_profiles.Saved);
        Assert.Empty(_events.Avatars);
    }

    [Fact]
    public void ShufflingTwiceShowsTwoNamesEachOtherThanTheOneBefore()
    {
        _dialogs.Show<UiEditPlayerProfileDialog>();
        var names = new List<string> { Name.Text };

        _dialogs.TapOn("ShuffleButton");
        names.Add(Name.Text);
        _dialogs.TapOn("ShuffleButton");
        names.Add(Name.Text);

        // Only neighbours are compared; the third name may equal the first without failing the
        // test.
        Assert.NotEqual(names[0], names[1]);
        Assert.NotEqual(names[1], names[2]);
        Assert.All(names, name => Assert.InRange(name.Length, 3, ProfileSo.MAX_NAME_LENGTH));
        Assert.True(Save.Interactable);
    }

    [Fact]
    public async Task ChoosingTheChosenAvatarKeepsItAndSavingANewOneKeepsTheName()
    {
        var shown = _dialogs.Show<UiEditPlayerProfileDialog>();
        _dialogs.Ui.Host.Invoke(() => Avatar(2).AvatarButton!.OnPointerClick(null!));
        Assert.True(Avatar(2).IsSelected);
        // Pressing the avatar that is already chosen still enables saving: the press counts, not a
        // difference from the stored profile.
        Assert.True(Save.Interactable);

        _dialogs.Ui.Host.Invoke(() => Avatar(4).AvatarButton!.OnPointerClick(null!));
        // Choosing another avatar must also clear the old one, so the whole row is compared.
        Assert.Equal([false, false, false, false, true, false], Enumerable.Range(0, 6).Select(i => Avatar(i).IsSelected));
        _dialogs.TapOn("SaveButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        await shown;

        // Exactly one save, with the untouched name and the new id, and one announcement carrying
        // the same id.
        Assert.Equal([("Plucky Otter", 4)], _profiles.Saved);
        Assert.Equal(4, Assert.Single(_events.Avatars).AvatarId);
    }

    [Fact]
    public void AStoredAvatarTheAssetNoLongerKnowsShowsTheFirstOne()
    {
        // The asset has no avatar 99, so both the selection and the large picture must fall back
        // to avatar 0 instead of failing or showing none.
        _profiles.Stored = new PlayerProfileData("Plucky Otter", 99);

        _dialogs.Show<UiEditPlayerProfileDialog>();

        Assert.True(Avatar(0).IsSelected);
        Assert.Equal(PictureArt.AVATARS + "0", _dialogs.Part<DrawnPicture>("PlayerProfileImage").Key);
    }
}
