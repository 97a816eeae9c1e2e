/*
 * Checks how players are drawn into experiment groups and how the stored draw switches variants
 * on. The first test draws by country and installed version, the second reads groups written
 * straight into the preferences, and the third draws the device tests at launch. Kill and Restart
 * show that a draw outlives the process.
 */
using Spades.Ads;
using Spades.Rules;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

public class ExperimentTests
{
    [Theory]
    [InlineData("hi_IN", "1.0.14", "", true)]
    [InlineData("hi_IN", "1.0.1", "", false)]
    [InlineData("hi_IN", "1.0.14", "1.0.8", false)]
    [InlineData("en_US", "1.0.14", "", false)]
    public void OnlyANewInstallInIndiaIsDrawnAndOnlyOnce(string locale, string installed, string earlier, bool drawn)
    {
        using Driver driver = Launch(locale: locale);
        Preferences.SetString("Spades.Version.InstallVersion", installed);
        // A stored version marks a player who was drawn before: with 1.0.8 here, a 1.0.14 install
        // in India is left out.
        Preferences.SetString(ExperimentHelp.VersionKey, earlier);
        ExperimentHelp.ExperimentGroup();
        driver.Kill();
        // Asks again after the kill; a second draw would store a second event and break the
        // comparison below.
        ExperimentHelp.ExperimentGroup();

        string group = RuleServices.Instance.InAIExperiment ? "A" : "O";
        Assert.Equal(drawn, ExperimentHelp.IsExperimentVersion_1_0_14());
        Assert.Equal(drawn ? [$"AiExperiment_Player_Count_Group_{group}"] : [], Events("AiExperiment"));
    }

    /// <summary>
    /// The same group number means different things by version and type: 1.0.14 with group 1 gives
    /// "ai", 1.0.8 with group 1 gives "deal A". Letters around the version are tolerated, and a
    /// forced group wins over the stored one.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, null, "")]
    [InlineData("1.0.14", 0, 1, null, "ai")]
    [InlineData("v1.0.12b", 0, 1, null, "ai")]
    [InlineData("1.0.14", 0, 0, null, "")]
    [InlineData("1.0.8", 0, 0, null, "")]
    [InlineData("1.0.8", 0, 1, null, "deal A")]
    [InlineData("1.0.9", 0, 3, null, "deal")]
    [InlineData("1.0.8", 1, 2, null, "hint")]
    [InlineData("", 0, 0, EGroupType.EGroup1, "ai deal A")]
    [InlineData("1.0.14", 0, 1, EGroupType.EGroup2, "deal B")]
    public void TheStoredGroupOrTheOverrideSwitchesTheVariants(string version, int type, int group, EGroupType? forced, string variants)
    {
        using var driver = new Driver();
        Preferences.SetString(ExperimentHelp.VersionKey, version);
        Preferences.SetInt(ExperimentHelp.TypeKey, type);
        Preferences.SetInt(ExperimentHelp.GroupKey, group);
        (ExperimentDevConfig.isExpGroup, ExperimentDevConfig.type) = (forced is not null, forced ?? default);

        // The override has been written in each case, also to switch it off, so none inherits it
        // from an earlier case.
        var switches = new ExperimentSwitches();
        (string Name, bool IsOn)[] found =
        [
            ("ai", switches.IsAIAGroup_Vertical_1()), ("deal", switches.IsInTestGroup), ("A", switches.IsGroupA), ("B", switches.IsGroupB),
            ("hint", !ExperimentHelp.IsBidSuggestOOrNoGroup_1_0_8()),
        ];
        // Names are joined in the order of the array, so the expected strings must keep the order
        // ai, deal, A, B, hint.
        Assert.Equal(variants, string.Join(' ', found.Where(variant => variant.IsOn).Select(variant => variant.Name)));
    }

    [Theory]
    [InlineData("en_US", true, false, false)]
    [InlineData("pt_BR", false, true, true)]
    [InlineData("hi_IN", false, true, false)]
    [InlineData("de_DE", false, false, false)]
    public void DeviceTestsAreDrawnByCountryAtTheFirstLaunchAndKept(string locale, bool interval, bool theme, bool themeLog)
    {
        using Driver driver = Launch(locale: locale);
        (int, int, int) first = Drawn();
        // Another country and another seed would lead to another draw, so equal numbers mean that
        // the first one was stored.
        driver.Restart(() => (driver.Host.Locale, driver.Host.Seed) = ("fr_FR", 2));

        Assert.Equal(first, Drawn());
        Assert.Equal(
            (interval, theme, themeLog, true),
            (NewAdIntervalStrategy.AdIntervalPointUser, GameThemeStrategy.isTestGameThemeUser, GameThemeStrategy.isTestGameThemeLogUser,
                GameThemeStrategy.isNewThemeUser));

        // Compares the raw group numbers, which can reveal a new draw that leaves the flags
        // unchanged.
        static (int, int, int) Drawn() => (NewAdIntervalStrategy.userType, GameThemeStrategy.userType, GameThemeStrategy.userLogType);
    }
}
