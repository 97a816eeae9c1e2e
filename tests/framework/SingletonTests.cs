/*
 * Checks that a second instance of a singleton gives way without harming the first, and that sound
 * can be requested while the splash is still up. The tests add a duplicate to the stage, step once
 * so that it can remove itself, and then examine the survivor.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class SingletonTests
{
    [Fact]
    public void ADuplicateContextNeitherRepeatsTheSetUpNorSavesOrReleasesAnything()
    {
        using Driver driver = GameDriver.Start();
        GameContext first = GameContext.Instance;
        Node duplicate = Stage.Add(new Node("Second"));
        duplicate.Add<GameContext>();
        driver.Step();

        Assert.Same(first, GameContext.Instance);
        Assert.False(duplicate.IsAlive());
        // A repeated set-up would count another launch, and a release by the leaving duplicate
        // would unload the theme checked next.
        Assert.Equal(1, GameData.Instance.LaunchCount);
        Assert.True(GameContext.Instance.gameTheme.Loaded());
    }

    [Fact]
    public void ADuplicateFoundSingletonLeavesTheRegisteredOneReachable()
    {
        using var driver = new Driver();
        // With no Probe on the stage, Instance creates one on a node named after the type.
        Probe found = Probe.Instance!;
        Stage.Add(new Node("Another")).Add<Probe>();
        driver.Step();

        Assert.Same(found, Probe.Instance);
        Assert.Single(Stage.Root.All<Probe>());
        Assert.Equal(1, Probe.Inits);
        Assert.Equal($"(singleton) {typeof(Probe).FullName}", found.Node.Name);
    }

    [Fact]
    public void TheMusicCanBeAskedForAsSoonAsTheGameIsOnStage()
    {
        using Driver driver = GameDriver.Launch();
        SoundManager.Instance.SetBGM(true, "bgm.mp3");
        SoundManager.Instance.PlaySoundEffect("button_click.mp3");
        // The requested file names are mapped to other sound keys. Only the first two sounds are
        // compared, so later ones do not matter.
        Assert.Equal(["music_lounge", "bid_click"], driver.Host.Sounds.Played.Select(voice => voice.Key).Take(2));
    }

    private sealed class Probe : FoundSingleton<Probe>
    {
        /// <summary>
        /// Static, so it counts over all instances. The expected 1 relies on a single test here
        /// using Probe.
        /// </summary>
        public static int Inits { get; private set; }

        protected override void Init() => Inits++;
    }
}
