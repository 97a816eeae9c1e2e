/*
 * Checks the profile dialog and the avatar picker: how a typed name is shown and stored, where the
 * avatar grid opens, and what a choice writes back. Each test sets GameData before it opens a
 * dialog, since the dialog takes its name and avatar from there.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;
using static Spades.Tests.Progression.RewardDialogTests;

namespace Spades.Tests.Progression;

public class ProfileTests
{
    [Fact]
    public void ANameWithMarkupIsShownAsTypedAndClipped()
    {
        using Driver driver = WithDialogs();
        // The tags must show as plain text, and the 200 letters are far wider than the label, so
        // its parent has to clip them.
        GameData.Instance.PlayerName = "<color=#FF0000>Red</color> " + new string('x', 200);
        StatisticDialog dialog = Open<StatisticDialog>(driver);
        Assert.True(dialog.nameText.Format.Literal);
        Assert.StartsWith("<color=#FF0000>Red", dialog.nameText.Text, StringComparison.Ordinal);
        Assert.True(dialog.nameText.Node.Parent!.ClipsChildren);

        driver.Click("Rename");
        dialog.EndNameEdit("<b>Neo</b>");
        Assert.Equal("<b>Neo</b>", GameData.Instance.PlayerName);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(24)]
    public void TheGridOpensAtItsTopWhenItNeedsNoScrolling(int cells)
    {
        using Driver driver = WithDialogs();
        GameTheme.Current.avatarSprite = [.. Avatars.avatar_name.Take(cells).Select(name => Catalogue.Sprite($"avatars/{name}"))];
        // The last cell is the player's, so a grid that scrolls to the chosen avatar has to go all
        // the way down.
        GameData.Instance.PlayerAvatar = Avatars.avatar_name[cells - 1];
        StatisticDialog dialog = Open<StatisticDialog>(driver);
        dialog.OpenGrid();
        driver.Wait(0.5f);
        // Where the cells fit, the scroll range can be zero, and dividing by it would give NaN.
        Assert.False(float.IsNaN(dialog.gridScroll.Offset));
        // Up to 12 cells fit without scrolling and stay at 0; 24 open at the end of the range.
        Assert.Equal(cells <= 12 ? 0 : dialog.gridScroll.Range, dialog.gridScroll.Offset, 1);
    }

    [Fact]
    public void ChoosingWithNoAvatarOfTheListInViewClosesWithoutAChange()
    {
        using Driver driver = WithDialogs();
        // An avatar that the picker does not list gives index -1, which Choose must not use to
        // look up a name.
        GameData.Instance.PlayerAvatar = "G48";
        AvatarDialog picker = Open<AvatarDialog>(driver);
        Assert.Equal(-1, picker.avatarIndex);
        driver.Click("AvatarChoose");
        driver.Wait(0.5f);
        Assert.Equal("G48", GameData.Instance.PlayerAvatar);
        Assert.Null(BaseDialog.Find<AvatarDialog>());

        GameData.Instance.PlayerAvatar = "B1";
        picker = Open<AvatarDialog>(driver);
        // One step back from B1 gives G13 and one step forward returns to B1, so the choice stores
        // the same avatar again.
        picker.Step(-1);
        Assert.Equal("G13", picker.avatarNameList[picker.avatarIndex]);
        picker.Step(1);
        picker.Choose();
        Assert.Equal("B1", GameData.Instance.PlayerAvatar);
    }
}
