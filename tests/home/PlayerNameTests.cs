/*
 * Puts awkward player names into a running game, set in Prepare or entered through the profile
 * dialog, and inspects the labels that show them. AssertShownAsTyped judges one label by its text,
 * its literal flag and its overflow, with NameLabel finding that label inside a dialog. The plate
 * test instead measures rectangles: TextOnScreen turns a label's text into screen space, and
 * Within and Intersect then compare it with the plate and its neighbours.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Home;

/// <summary>The name the player types, wherever the game shows it: as typed, tags and all, and fitting its place.</summary>
public class PlayerNameTests
{
    /// <summary>As long as the profile takes, and full of tags that a label must not read.</summary>
    private const string TaggedName = "<size=90><b>Ana</b>";

    /// <summary>
    /// The mode picks which plate label is read, soloName or teamName; the other three places are
    /// visited in both modes.
    /// </summary>
    [Theory]
    [InlineData(Game.SpadeMode.Solo)]
    [InlineData(Game.SpadeMode.Partner)]
    public void ATaggedNameIsShownAsTypedOnTheHomeScreenThePlateTheScoreSheetAndTheSettlement(Game.SpadeMode mode)
    {
        using Driver driver = GameDriver.Start(new GameOptions
        {
            Prepare = () => (GameData.Instance.PlayerIsRookie, GameData.Instance.PlayerName) = (false, TaggedName),
        });
        AssertShownAsTyped(HomeScene.Instance!.topBar.nameTxt, "the home screen's top bar");

        // The scenes are swapped by hand and the match is scripted, so no table has to be picked
        // and no round played to reach the score sheet and the settlement.
        HomeScene.Instance!.Hide();
        TableStage.Table.Show();
        driver.Step();
        Game game = HomePages.ScriptedMatch(mode);
        TableAvatar seat = TableStage.Table.singleGameSceneUI.playerAvatar;
        AssertShownAsTyped(mode == Game.SpadeMode.Solo ? seat.soloName : seat.teamName, "the seat plate");

        HomePages.Open<ScoreDialog>(driver, dialog => dialog.Show());
        // NameLabel accepts only an active label, so the dialog gets time to bring its rows in
        // before it is searched.
        driver.Wait(2.5f);
        AssertShownAsTyped(NameLabel(BaseDialog.Find<ScoreDialog>()!.Node), "the score sheet");
        HomePages.Close<ScoreDialog>(driver);

        HomePages.Open<SettlementDialog>(driver, dialog => dialog.SetGame(game));
        driver.Wait(4);
        AssertShownAsTyped(NameLabel(BaseDialog.Find<SettlementDialog>()!.Node), "the settlement");
    }

    [Fact]
    public void ARenameShowsOnTheHomeScreenAtOnce()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Click("HomeAvatar");
        driver.Wait(1);
        StatisticDialog profile = BaseDialog.Find<StatisticDialog>()!;
        driver.Click("Rename");
        // The finished text is handed straight to the dialog instead of being typed key by key.
        // One step follows, so the home screen must show the new name by the next frame, with the
        // profile still open.
        profile.EndNameEdit(TaggedName);
        driver.Step();
        AssertShownAsTyped(HomeScene.Instance!.topBar.nameTxt, "the home screen's top bar after a rename");
    }

    /// <summary>The longest names the profile takes: wide letters with and without room to break, and tags.</summary>
    public static TheoryData<string, Game.SpadeMode, string> PlateCases()
    {
        // Three names in two modes make six cases for each language.
        var cases = new TheoryData<string, Game.SpadeMode, string>();
        string[] names = ["Maximiliane Wolfsohn", "<b>MAXIMUS</b> WOLFF", new string('W', ProfileLayouts.NameLength)];
        foreach (string language in LanguageDecider.allLanguageStrList)
        {
            foreach (Game.SpadeMode mode in new[] { Game.SpadeMode.Solo, Game.SpadeMode.Partner })
            {
                foreach (string name in names)
                    cases.Add(language, mode, name);
            }
        }
        return cases;
    }

    // Every text of the human's plate, "Bidding…" among them, stays inside the plate and clear of the others.
    [Theory]
    [MemberData(nameof(PlateCases))]
    public void EveryTextOfAPlateFitsItWithTheLongestName(string language, Game.SpadeMode mode, string name)
    {
        // Guards the test data: two of the names are written out at 20 characters, and a lower
        // limit would turn them into names that no player could have.
        Assert.True(name.Length <= ProfileLayouts.NameLength);
        using Driver driver = GameDriver.Start(TableStage.Options(new GameOptions
        {
            Language = language,
            Prepare = () => GameData.Instance.PlayerName = name,
        }));
        TableStage.StartMatch(driver, mode, dealer: Player.Player);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        TableAvatar seat = TableStage.Table.singleGameSceneUI.playerAvatar;
        // A signed three-digit score and a two-digit bag count need more room than single digits,
        // so the solo plate is measured with them in place.
        seat.SetSoloTotalScore(-150);
        seat.soloBag.Text = "12";
        driver.Step();

        Node plate = mode == Game.SpadeMode.Solo ? seat.soloPanel : seat.teamPanel;
        // Hidden and empty labels show nothing, and counting them would report collisions that no
        // player sees.
        Label[] texts = [.. plate.All<Label>().Where(label => label.Node.IsActive && label.Text.Length > 0)];
        // Proves that the plate was caught while bidding; without this the loop below could pass
        // without having measured that text.
        Assert.Contains(texts, label => label.Text == GameComponent.Language("bidding"));
        Rect inside = plate.ScreenRect;
        var placed = texts.Select(label => (label, rect: TextOnScreen(label))).ToArray();
        foreach (var (label, rect) in placed)
        {
            Assert.True(Within(rect, inside), $"\"{label.Text}\" at {rect} leaves its plate at {inside}.");
            // Overflow counts only for a text with a space, which has somewhere to break. The
            // unbroken row of W is judged by its rectangle alone.
            Assert.False(label.Overflows && label.Text.Contains(' ', StringComparison.Ordinal), $"\"{label.Text}\" does not fit.");
            // A label is left out of its own comparison, since it would always intersect itself.
            foreach (var (other, otherRect) in placed.Where(other => other.label != label))
                Assert.True(rect.Intersect(otherRect).IsEmpty, $"\"{label.Text}\" at {rect} runs into \"{other.Text}\" at {otherRect}.");
        }
    }

    /// <summary>
    /// The text alone proves too little, because a label that reads tags can hold the same string.
    /// Literal shows that the tags are not interpreted, and Overflows that the name has room.
    /// </summary>
    private static void AssertShownAsTyped(Label label, string where)
    {
        Assert.True(label.Text == TaggedName, $"{where} shows \"{label.Text}\".");
        Assert.True(label.Format.Literal, $"{where} reads the name's tags.");
        Assert.False(label.Overflows, $"{where} has no room for the name.");
    }

    /// <summary>
    /// First throws when no active label holds the exact text, so a name with its tags stripped
    /// already fails here.
    /// </summary>
    private static Label NameLabel(Node dialog) => dialog.All<Label>().First(label => label.Text == TaggedName && label.Node.IsActive);

    /// <summary>
    /// The corners are sorted again after conversion, because ToScreen may flip an axis: y values
    /// 10 and 40 that land on 300 and 270 must still give a Min of 270 and a Max of 300.
    /// </summary>
    private static Rect TextOnScreen(Label label)
    {
        Rect text = label.TextRect;
        Vector2 a = label.Node.ToScreen(text.Min), b = label.Node.ToScreen(text.Max);
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against an outer edge at 100, 100.4
    /// passes and 100.6 fails.
    /// </summary>
    private static bool Within(Rect rect, Rect outer) =>
        rect.Min.X >= outer.Min.X - 0.5f && rect.Min.Y >= outer.Min.Y - 0.5f && rect.Max.X <= outer.Max.X + 0.5f && rect.Max.Y <= outer.Max.Y + 0.5f;
}
