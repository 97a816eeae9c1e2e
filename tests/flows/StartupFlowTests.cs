/*
 * Plays the game's launches without a screen and checks what each leaves behind: stored
 * preferences, files, reported events and pending reminders. Each test starts a driver, then
 * blurs, focuses, restarts or kills the game, and moves the host's clock by hand so that the
 * reported seconds and days are exact. After a restart or kill the splash has to be passed, by
 * PassSplash or by a script that waits for the canvas, before the main scene can be checked.
 * Stored and Reminders read the live state, so what they give depends on the moment they are
 * called.
 */
using Spades.Ads;
using Spades.Framework;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Flows;

public class StartupFlowTests
{
    /// <summary>
    /// Evaluated at each read, so it matches the stored days only until the clock is moved on to
    /// another day.
    /// </summary>
    private static long Today => Clock.Today.Ticks;

    [Fact]
    public void AFirstAndASecondLaunchLeaveTheirKeysFilesAndEvents()
    {
        using Driver driver = GameDriver.Start();
        // Start returns with the splash already passed, unlike Launch, so the main scene can be
        // checked at once.
        Assert.Null(Inspector.Find("Splash"));
        Assert.NotNull(Inspector.Find($"{Startup.MainScene}/{nameof(CanvasController)}"));
        Assert.Equal(120, Time.TargetFrameRate);
        Assert.False(GameContext.Instance.isTest);
        Assert.Equal((14, "1.0.14", 14), (ToolkitManager.GetVersionCode(), ToolkitManager.GetVersionName(), GameData.Instance.InstalledVersionCode));
        Assert.Equal(
            [("key_launch_app_count", "1"), (SplashScene.SoldLaunchCountKey, "1"), (VersionRecord.InstallVersionKey, "1.0.14"),
             (VersionRecord.CurrentVersionKey, "1.0.14"), (GameApplicationEvent.FirstOpenKey, "0"),
             (GameApplicationEvent.FirstOpenDayKey, $"{Today}"), (GameApplicationEvent.LastOpenDayKey, $"{Today}")],
            Stored());
        Assert.Equal(
            ["User_open_first", "UserInfo_open_all Pare_1=500 Pare_2=1 Pare_4=B1 Pare_5=Icon Pare_6=0", "Launch Pare_1=0 Pare_2=0 Pare_3=0"],
            Events("U").Concat(Events("Launch")));

        driver.Blur();
        // The fraction shows that the time away is cut, not rounded: 90.6 seconds are reported as
        // 90, where rounding would give 91.
        driver.Host.Clock.Advance(TimeSpan.FromSeconds(90.6));
        driver.Focus();
        Assert.Equal(["Exit_Game Pare_1=0"], Events("Exit"));
        Assert.Equal("Launch Pare_1=90 Pare_2=0 Pare_3=1", Events("Launch")[^1]);

        // Leaving the game schedules five reminders, and the next launch has to clear them, which
        // the last assertion of this test checks.
        driver.Blur();
        Assert.Equal(5, Reminders.Count);
        // The day passes inside the restart, between the two runs, so the second launch reports 24
        // * 60 * 60 = 86400 seconds away and Pare_6 goes from 0 to 1.
        driver.Restart(() => driver.Host.Clock.Advance(TimeSpan.FromDays(1)));
        driver.PassSplash();
        // Take(2) relies on the two launch counters being the first keys that Stored lists.
        Assert.Equal(["key_launch_app_count 2", $"{SplashScene.SoldLaunchCountKey} 2"],
            Stored().Take(2).Select(pair => $"{pair.Key} {pair.Value}"));
        // Events still holds those of the first launch, so a single entry proves that the second
        // launch did not report a first opening again.
        Assert.Single(Events("User_open_first"));
        Assert.Equal("UserInfo_open_all Pare_1=500 Pare_2=1 Pare_4=B1 Pare_5=Icon Pare_6=1", Events("UserInfo")[^1]);
        Assert.Equal("Launch Pare_1=86400 Pare_2=0 Pare_3=0", Events("Launch")[^1]);
        Assert.True(DataFolder.Exists(RtStrategy.FileName) && DataFolder.Exists(NewVersionStrategy.FileName));
        Assert.Empty(Reminders);
    }

    /// <summary>
    /// Pairs seven files with three kinds of damage, which gives 21 cases.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles()
    {
        TheoryData<string, string> cases = [];
        string[] files = [Preferences.FileName, LocalNotifications.FileName, RtStrategy.FileName, NewVersionStrategy.FileName,
            Spades.Progression.Statistic.player_save_name, LocalAnalytics.FileName, "localIp.json"];
        foreach (string file in files)
        {
            foreach (string damage in new[] { "empty", "cut short", "noise" })
                cases.Add(file, damage);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void TheGameStartsWithAnyOfItsFilesDamagedAndSetsTheFileAside(string file, string damage)
    {
        using Driver driver = GameDriver.Start();
        driver.Blur();
        driver.Restart(() =>
        {
            string path = Path.Combine(driver.Host.DataFolder, file);
            // A file that the first run did not write is made here with valid content, so that
            // there is something to damage. Its 23 bytes cut short leave 11, which end in the
            // middle of the key.
            if (!File.Exists(path))
                File.WriteAllText(path, """{ "countryCode": "BR" }""");
            byte[] content = File.ReadAllBytes(path);
            // Any name other than the first two falls to the last arm. Each of its 300 bytes comes
            // from a Random seeded with the byte's own index, so the noise does not change from
            // case to case.
            File.WriteAllBytes(path, damage switch
            {
                "empty" => [],
                "cut short" => content[..(content.Length / 2)],
                _ => [.. Enumerable.Range(0, 300).Select(i => (byte)new Random(i).Next(256))],
            });
        });
        driver.PassSplash();

        Assert.NotNull(Inspector.Find($"{Startup.MainScene}/{nameof(CanvasController)}"));
        // The analytics log is only ever appended to, so the game never reads it back.
        Assert.Equal(file != LocalAnalytics.FileName, DataFolder.Exists(file + ".damaged"));
        // The launch count lives in the preferences, so losing that file makes this launch number
        // 1 again, while damage to another file leaves it at 2.
        Assert.Equal(file == Preferences.FileName ? 1 : 2, GameData.Instance.LaunchCount);
        // One more launch shows that the damage was dealt with for good: a second file set aside
        // would mean that the game had again met content it could not read.
        driver.Restart();
        driver.PassSplash();
        Assert.False(DataFolder.Exists(file + ".damaged2"));
    }

    [Fact]
    public void StoredValuesThatMakeNoSenseGiveTheirDefaults()
    {
        using Driver driver = GameDriver.Start(new GameOptions
        {
            Prepare = () =>
            {
                // Each value breaks its format in its own way: a word for a time, a month 13 with
                // a day 45, a decimal comma in a whole number, and a lone dash for a day.
                Preferences.SetString(GameApplicationEvent.LastCloseTimeKey, "soon");
                Preferences.SetString("key_first_open_app_time", "13/45/2020 9:00:00 XM");
                Preferences.SetString("coin_count_long", "1,5");
                Preferences.SetString(GameApplicationEvent.LastOpenDayKey, "-");
            },
        });

        Assert.Equal(500, GameData.Instance.CoinCount);
        Assert.Equal(0, GameData.Instance.DayFromFirstOpenAppTime);
        Assert.Equal("UserInfo_open_all Pare_1=500 Pare_2=1 Pare_4=B1 Pare_5=Icon Pare_6=0", Events("UserInfo")[^1]);
        Assert.Equal("Launch Pare_1=0 Pare_2=0 Pare_3=0", Events("Launch")[^1]);
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains(GameApplicationEvent.LastCloseTimeKey));
    }

    [Fact]
    public void TheDevelopersLaunchSwitchesTheTestModeOn()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Dev = true });
        Assert.True(GameContext.Instance.isTest);
        // Dev is given only once, to Start, and has to hold for the run after the kill too.
        driver.Kill();
        driver.PassSplash();
        Assert.True(GameContext.Instance.isTest);
    }

    [Fact]
    public void AScriptCanRestartAndKillTheGame()
    {
        using Driver driver = GameDriver.Launch(new GameOptions { Dev = true });
        var output = new StringWriter();
        new ScriptRunner(driver, output).Play(new StringReader("""
            until Main/CanvasController
            blur
            restart
            until Main/CanvasController
            kill
            wait 0.05
            tree
            """));

        Assert.Contains("Splash", output.ToString());
        // The launch, the restart and the kill make three starts. The second counter stands at 2
        // because the third run is still on its splash, which the short wait before the tree does
        // not outlast.
        Assert.Equal(3, GameData.Instance.LaunchCount);
        Assert.Equal(2, PersistenceData.GetInt(SplashScene.SoldLaunchCountKey));
        Assert.True(GameContext.Instance.isTest);
    }

    private static IReadOnlyList<GameNotification> Reminders => ((LocalNotifications)NotificationManager.Service).Pending;

    /// <summary>
    /// Gives the values in the fixed order of the keys, which the assertions rely on. A key that
    /// exists but yields no string is read as a number, so a counter of 1 becomes "1", and a
    /// missing key becomes "absent".
    /// </summary>
    private static (string Key, string Value)[] Stored() =>
        [.. new[] { "key_launch_app_count", SplashScene.SoldLaunchCountKey, VersionRecord.InstallVersionKey, VersionRecord.CurrentVersionKey,
            GameApplicationEvent.FirstOpenKey, GameApplicationEvent.FirstOpenDayKey, GameApplicationEvent.LastOpenDayKey }
            .Select(key => (key, Preferences.GetString(key, Preferences.Has(key) ? $"{Preferences.GetInt(key)}" : "absent")))];
}
