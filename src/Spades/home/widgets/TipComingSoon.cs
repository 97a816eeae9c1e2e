namespace Spades.Home;

/// <summary>Tells the player that what the button stands for is still to come.</summary>
public sealed class TipComingSoon : Component
{
    public void CommingSoon() => BaseDialog.Build<MessageDialog>(dialog => dialog.SetContent(Framework.GameComponent.Language("comming_soon_msg")));
}
