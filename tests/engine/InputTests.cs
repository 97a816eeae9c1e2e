/*
 * Plays pointer, keyboard and focus events through the Driver and checks which node hears of them
 * and in what order. Most pointer tests put a Handler on a node that catches input and compare its
 * list of calls; the others count clicks on a Button. Positions are in stage units with zero at
 * the centre, so a node 200 wide placed at zero spans -100 to 100.
 */
using Spades.Framework;

namespace Spades.Tests.Engine;

public class InputTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    [InlineData(120, false)]
    public void ADragBeginsAfterTenUnitsSoThatAShakyClickIsStillAClick(float distance, bool clicks)
    {
        using var driver = new Driver();
        var card = Stage.Add(new Node("Card").Sized(300).Catching()).Add(new Handler());
        // The factors 0.6 and 0.8 make the length of the drag equal to the distance. At 10.5 the
        // pointer moves (6.3, 8.4), so a drag begins although neither axis alone passes ten.
        driver.Drag(Vector2.Zero, new Vector2(distance * 0.6f, distance * 0.8f));
        // Distinct folds the repeated drag calls into one, as their number depends on the moves
        // made. The release comes before the end of the drag, and a drag gives no click.
        Assert.Equal(clicks ? ["press", "release", "click"] : ["press", "drag begin", "drag", "release", "drag end"], card.Calls.Distinct());
    }

    [Fact]
    public void ThePressedNodeGetsTheDragAndTheReleaseWhereverThePointerGoes()
    {
        using var driver = new Driver();
        var card = Stage.Add(new Node("Card").Sized(200).Catching().At(-300, 0)).Add(new Handler());
        var other = Stage.Add(new Node("Other").Sized(200).Catching().At(300, 0)).Add(new Handler());
        driver.Drag(new Vector2(-300, 0), new Vector2(300, 0));
        Assert.Equal(["press", "drag begin", "drag", "release", "drag end"], card.Calls.Distinct());
        Assert.Empty(other.Calls);
    }

    [Fact]
    public void AReleaseAwayFromThePressedNodeIsNoClickAndACoveredButtonGetsNothing()
    {
        using var driver = new Driver();
        int clicks = 0;
        Node node = Stage.Add(new Node("Play").Sized(200, 80).Catching());
        node.Add(new Button()).OnClick(() => clicks++);
        Stage.Add(new Node("Background").Stretch().Catching()).SendToBack();
        driver.Press(Vector2.Zero);
        driver.Move(new Vector2(50, 500));
        // The button ends at x = 100, so the pointer is let go 50 units beside it, over the
        // background.
        driver.Move(new Vector2(150, 0));
        driver.Release();
        Assert.Equal(0, clicks);

        driver.Click("Play");
        Assert.Equal(1, clicks);
        InputBlocker blocker = InputBlocker.OnLayer(100);
        Stage.Add(blocker.Node);
        blocker.Enabled = true;
        // By name, the harness refuses to click a covered node. By position, the click goes
        // through but the blocker takes it, so the count stays at 1.
        Assert.Throws<HarnessException>(() => driver.Click("Play"));
        driver.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void LosingFocusLiftsAPressedPointerWithoutAClick()
    {
        using var driver = new Driver();
        var card = Stage.Add(new Node("Card").Sized(300).Catching()).Add(new Handler());
        driver.Press(Vector2.Zero);
        // Sixty units are past the drag threshold, so losing focus has a running drag to end.
        driver.Move(new Vector2(60, 0));
        driver.Blur();
        driver.Focus();
        driver.Step();
        Assert.Equal("drag end", card.Calls[^1]);
        Assert.DoesNotContain("click", card.Calls);
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void EscapeIsTheBackKeyAndATextFieldTakesTheKeysWhileItHasThem()
    {
        using var driver = new Driver();
        bool back = false;
        Stage.Add(new Node("Screen")).Add(new BackListener(() => back = true));
        driver.Key(Key.Escape);
        Assert.True(back);

        TextField field = Stage.Add(Ui.Field("Name", 400));
        driver.Click("Name");
        Assert.True(driver.Host.TextEntry);
        driver.Type("Ann");
        driver.Key(Key.Backspace);
        Assert.Equal("An", field.Text);
        // A click away from the field takes the keys from it, and the host's text entry ends with
        // that.
        driver.Click(new Vector2(0, 400));
        Assert.False(driver.Host.TextEntry);
    }

    private sealed class Handler : Component, IPressHandler, IClickHandler, IDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPress(PointerEvent pointer) => Calls.Add("press");
        public void OnRelease(PointerEvent pointer) => Calls.Add("release");
        public void OnClick(PointerEvent pointer) => Calls.Add("click");
        public void OnDragBegin(PointerEvent pointer) => Calls.Add("drag begin");
        public void OnDrag(PointerEvent pointer) => Calls.Add("drag");
        public void OnDragEnd(PointerEvent pointer) => Calls.Add("drag end");
    }

    /// <summary>
    /// Polls in its update, so it hears the key only if a frame runs while the press counts as new.
    /// </summary>
    private sealed class BackListener(Action back) : Component
    {
        protected override void OnUpdate()
        {
            if (Keyboard.WasPressed(Key.Escape))
                back();
        }
    }
}
