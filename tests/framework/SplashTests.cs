/*
 * Checks the splash screen from its first frame to the report that the home screen is in. The
 * arithmetic of the loading bar is tested directly through BarTarget and Share; the other tests
 * launch the game and step it until the splash or the main scene reaches a certain state. The
 * failure test runs the start on a temporary asset folder in which one picture is absent or
 * unreadable, and expects the splash to stay.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class SplashTests
{
    /// <summary>
    /// Progress up to 0.9 covers the first 450 units and the last tenth the other 450. So 0.45
    /// gives -900 + 450 / 2 = -675, and 0.95 gives -450 + 225 = -225. Progress below zero counts as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, -900f)]
    [InlineData(0.45f, -675f)]
    [InlineData(0.9f, -450f)]
    [InlineData(0.95f, -225f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -900f)]
    public void TheBarFollowsTheBuildingInItsFirstHalfAndTheWakingInItsSecond(float progress, float target) =>
        Assert.Equal(target, SplashScene.BarTarget(progress), 0.01f);

    [Fact]
    public void TheBarRunsFromEmptyToFullAndOnlyThenTheSplashLeaves()
    {
        using Driver driver = GameDriver.Launch();
        SplashScene splash = Stage.Find<SplashScene>()!;
        List<float> positions = [];
        // The condition also takes the samples, as it is evaluated again and again until the
        // splash is gone. The position is read only while the splash is alive.
        driver.Until(() =>
        {
            if (splash.IsAlive())
                positions.Add(splash.BarPosition);
            return Inspector.Find("Splash") is null;
        });

        // The bar starts a little to the left of -900, its lowest target, so it moves right from
        // the start.
        Assert.Equal(-906, positions[0]);
        Assert.True(positions.Zip(positions.Skip(1)).All(pair => pair.Second >= pair.First), "The bar went back.");
        Assert.InRange(positions[^1], -0.1f, 0);
        Assert.Equal(1, GameData.Instance.LaunchCount);
    }

    /// <summary>
    /// Speed is the share of the remaining way covered in 1/120 second, and longer frames compound
    /// it: 0.1 over 1/30 second is four such frames, 1 - 0.9^4 = 0.3439. No time or negative time
    /// moves nothing, and a speed above 1 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1 / 120f, 0.5f)]
    [InlineData(0.5f, 1 / 60f, 0.75f)]
    [InlineData(0.1f, 1 / 30f, 0.3439f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, -1f, 0f)]
    [InlineData(2f, 1 / 120f, 1f)]
    public void TheBarGoesAsFarInAFrameOfTheDisplayAsInTheSplashsFramesItSpans(float speed, float seconds, float share) =>
        Assert.Equal(share, SplashScene.Share(speed, seconds), 0.0001f);

    [Fact]
    public void ALongFrameMovesTheBarOnlyAsFarAsTwoOfTheSplashsFrames()
    {
        using Driver driver = GameDriver.Launch();
        SplashScene splash = Stage.Find<SplashScene>()!;
        driver.Until(() => Inspector.Find(Startup.MainScene) is not null);
        float before = splash.BarPosition;
        // Close to the end, a quarter of the rest could not be told from a finished bar.
        Assert.True(before < -10, $"The bar was at {before} already.");

        driver.Step(seconds: App.MaxFrameSeconds);
        // Each of the two frames halves the distance to 0, so 0.5 * 0.5 = 0.25 of it remains.
        Assert.Equal(before * 0.25f, splash.BarPosition, 0.01f);
    }

    [Fact]
    public void TheHomeScreenIsReportedInOnlyOnceAFrameWithoutTheSplashHasBeenDrawn()
    {
        using Driver driver = GameDriver.Launch();
        driver.Until(() => Inspector.Find("Splash") is null);
        Assert.DoesNotContain(driver.Host.LogLines, line => line.Message.Contains("The main scene is in", StringComparison.Ordinal));

        driver.Step();
        Assert.Single(driver.Host.LogLines, line => line.Message.Contains("The main scene is in", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePicturesReadFirstAreThoseThatTheSplashShows()
    {
        using var driver = new Driver(() => Stage.Add(SplashLayout.Build(adManager: null)));
        // Images without a sprite are left out and repeated ones count once. Both sides are
        // sorted, so a picture added to the splash must be added to Pictures too, in any position.
        string[] shown = [.. Inspector.Find("Splash")!.All<Image>().Select(image => image.Sprite?.Key).OfType<string>().Distinct()];
        Assert.Equal(shown.Order(), SplashLayout.Pictures.Order());
    }

    [Theory]
    [InlineData(0.7, 0.7)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void TheSplashWaitsAsLongAsTheCatalogueTookToStartButAtMostTwoSeconds(double catalogueSeconds, double waited)
    {
        using Driver driver = GameDriver.Launch();
        driver.Step();
        // The clock jumps between two steps, which makes the catalogue appear to have taken that
        // long to start. The splash's own wait is then measured in game time.
        driver.Host.Clock.Advance(TimeSpan.FromSeconds(catalogueSeconds));
        driver.Step();
        double ready = Time.Now;
        // The stored count turns to 1 when the wait is over. The 0.1 second of tolerance allows
        // for whole frames.
        driver.Until(() => PersistenceData.GetInt(SplashScene.SoldLaunchCountKey) == 1);
        Assert.InRange(Time.Now - ready, waited, waited + 0.1);
    }

    [Theory]
    [InlineData("cards", "hearts_12.svg", null, "cards/hearts_12")]
    [InlineData("avatars", "G7.svg", "<svg><path d=", "avatars/G7")]
    public void AMissingOrUnreadablePictureStopsTheSplashWithAMessageThatNamesIt(string folder, string file, string? content, string key)
    {
        string root = Directory.CreateTempSubdirectory("spades-assets-").FullName;
        try
        {
            // The links must leave the picture out before its broken content is written: writing
            // through a link would change the shipped file.
            LinkAssetsWithout(root, folder, file);
            if (content is not null)
                File.WriteAllText(Path.Combine(root, "art", folder, file), content);
            using var driver = new Driver(() => Startup.Run(dev: false), new HeadlessHost { Assets = new AssetFolder(root) });
            driver.Wait(5);

            Assert.NotNull(Inspector.Find("Splash"));
            Assert.Null(Inspector.Find(Startup.MainScene));
            Assert.Contains(key, Stage.Find<SplashScene>()!.status.Text);
            // The launch is not counted as sold when the start has failed.
            Assert.Equal(0, PersistenceData.GetInt(SplashScene.SoldLaunchCountKey));
        }
        finally
        {
            // A recursive delete removes the links themselves and does not follow them into the
            // shipped assets.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The shipped assets, as links, less one picture.</summary>
    private static void LinkAssetsWithout(string root, string folder, string file)
    {
        string shipped = AssetFolder.Shipped.Root;
        // The art folder is not linked as a whole, because a folder inside it has to differ from
        // the shipped one.
        foreach (string entry in Directory.GetFileSystemEntries(shipped).Where(entry => Path.GetFileName(entry) != "art"))
            Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
        foreach (string art in Directory.GetDirectories(Path.Combine(shipped, "art")))
        {
            string link = Path.Combine(root, "art", Path.GetFileName(art));
            if (Path.GetFileName(art) != folder)
            {
                // The parent art folder must exist before a link can be created in it.
                Directory.CreateDirectory(Path.GetDirectoryName(link)!);
                Directory.CreateSymbolicLink(link, art);
                continue;
            }
            // Only the folder that lacks the picture becomes a real directory, with a link for
            // each remaining file.
            Directory.CreateDirectory(link);
            foreach (string picture in Directory.GetFiles(art).Where(picture => Path.GetFileName(picture) != file))
                File.CreateSymbolicLink(Path.Combine(link, Path.GetFileName(picture)), picture);
        }
    }
}
