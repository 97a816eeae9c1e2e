/*
 * Checks the toast message and the links that leave the game. The toast tests follow one message
 * through fading in, staying and fading out in real time. The link test reads the addresses handed
 * to the host and the toast that explains why none was opened.
 */
using Spades.Framework;

namespace Spades.Tests.Framework;

public sealed class ToastAndLinkTests
{
    private static Node? ShownToast => Inspector.Find("Toast");

    /// <summary>
    /// Fails if no toast component is on the stage, so it is read only after a toast was requested.
    /// </summary>
    private static string ToastText => Stage.Find<GameToast>()!.msgTxt.Text;

    [Fact]
    public void TheToastShowsForItsRealSecondsAlsoWhileTheGameIsPaused()
    {
        using Driver driver = GameDriver.Start();
        Time.Scale = 0;
        GameComponent.Toast("One", 2);
        driver.Wait(0.6f);
        Assert.Equal(1, ShownToast!.Alpha);
        driver.Wait(1);
        // The second message comes at 1.6 seconds and starts the time anew. 1.9 seconds later the
        // first one's two seconds are long over, yet the toast is still up; at 2.6 it has faded.
        GameComponent.Toast("Two", 2);
        driver.Wait(1.9f);
        Assert.Equal("Two", ToastText);
        Assert.NotNull(ShownToast);
        driver.Wait(0.7f);
        Assert.Null(ShownToast);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingEveryTweenDuringTheFadeOutStillHidesTheToast(bool complete)
    {
        using Driver driver = GameDriver.Start();
        GameComponent.Toast("Gone soon", 1);
        driver.Wait(1.2f);
        // Makes sure that the kill lands in the middle of the fade-out, where hiding depends on a
        // running tween.
        Assert.InRange(ShownToast!.Alpha, 0.05f, 0.95f);
        Tween.KillAll(complete);
        driver.Step();
        Assert.Null(ShownToast);

        // A new toast must reach full opacity again, with nothing left over from the interrupted
        // fade.
        GameComponent.Toast("Back", 1);
        driver.Wait(0.6f);
        Assert.Equal(1, ShownToast!.Alpha);
    }

    [Fact]
    public void LinksGoToTheSystemsOpenerAndAToastSaysWhenTheyCannot()
    {
        using Driver driver = GameDriver.Start();
        var toolkit = new ToolkitManager();

        toolkit.Contact("help desk@example.com", "Spades Feedback & more");
        // The ampersand is escaped because it would otherwise start a new parameter of the mail
        // address.
        Assert.Equal("mailto:help%20desk@example.com?subject=Spades%20Feedback%20%26%20more&body=", driver.Host.OpenedUrls[^1]);

        Assert.Equal(ToolkitManager.Success, toolkit.ShowPolicy());
        Assert.StartsWith("file:///", driver.Host.OpenedUrls[^1]);
        Assert.EndsWith("/data/privacy.html#en", driver.Host.OpenedUrls[^1]);
        // LocalPath leaves out the #en fragment, which gives the plain file name.
        Assert.True(File.Exists(new Uri(driver.Host.OpenedUrls[^1]).LocalPath));

        toolkit.Rtpj();
        driver.Step();
        Assert.Equal(GameComponent.Language("link_no_store"), ToastText);
        toolkit.Contact("", Spades.Framework.AppContext.feedback_title);
        driver.Step();
        Assert.Equal(GameComponent.Language("link_no_feedback"), ToastText);

        driver.Host.CanOpenUrls = false;
        Assert.NotEqual(ToolkitManager.Success, toolkit.ShowPolicy());
        driver.Step();
        Assert.Equal(GameComponent.Language("link_failed"), ToastText);
        // Only the first mail and the first policy were opened. The other three calls end in a
        // toast without reaching the opener's list.
        Assert.Equal(2, driver.Host.OpenedUrls.Count);
    }
}
