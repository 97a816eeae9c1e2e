using Spades.Framework;

namespace Spades.Table;

/// <summary>
/// The whole seconds left to pick a card in the dealer draw, counted down on a line of text while its node is active.
/// At zero the node hides itself.
/// </summary>
public sealed class SelectDealerHintCountDown : Component
{
    /// <summary>The text it fills with the seconds left.</summary>
    public const string TextKey = "select_dealer_hint_countdown";

    public Label? hint { get; set; }

    /// <summary>The seconds to count from.</summary>
    public int times { get; set; } = 5;

    /// <summary>The seconds left, in game time.</summary>
    public float countDown { get; private set; }

    /// <summary>The second shown when that much time is left: never more than the count started from.</summary>
    public static int Shown(int times, float countDown) => Math.Min(times, (int)MathF.Floor(countDown) + 1);

    protected override void OnEnable()
    {
        countDown = times;
        Write();
    }

    protected override void OnUpdate()
    {
        countDown -= Time.Delta;
        if (countDown <= 0)
            Node.SetActive(false);
        else
            Write();
    }

    private void Write()
    {
        if (hint is not null)
            hint.Text = GameComponent.LanFormat(TextKey, Shown(times, countDown));
    }
}
