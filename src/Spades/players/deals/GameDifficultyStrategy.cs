using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The per-round record of difficulty aids that the table resets every round. No rule of Spades reads it: the lucky draw
/// it announces never happens, and its counts stay 0.
/// </summary>
public sealed class GameDifficultyStrategy
{
    private Action<Card?, Card?>? luckyDrawHandlers;

    public static GameDifficultyStrategy Instance => Shared<GameDifficultyStrategy>.Value;

    /// <summary>Raised with the old and the new top card of the stock; Spades has no stock to draw from, so never.</summary>
    public event Action<Card?, Card?>? onLuckyDraw
    {
        add
        {
            Action<Card?, Card?>? seen, next;
            do
            {
                seen = luckyDrawHandlers;
                next = (Action<Card?, Card?>?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref luckyDrawHandlers, next, seen) != seen);
        }
        remove
        {
            Action<Card?, Card?>? seen, next;
            do
            {
                seen = luckyDrawHandlers;
                next = (Action<Card?, Card?>?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref luckyDrawHandlers, next, seen) != seen);
        }
    }

    public Game? game { get; set; }

    public bool luckyDeal { get; private set; }

    public bool botDumb { get; private set; }

    public int luckyDrawCount { get; private set; }

    public int botPlayDumbThisRound { get; private set; }

    public Card? luckyDrawCard { get; private set; }

    public bool luckyDraw { get; private set; }

    public void NewRound()
    {
        luckyDrawCard = null;
        luckyDraw = false;
        luckyDeal = false;
        botDumb = false;
        luckyDrawCount = 0;
        botPlayDumbThisRound = 0;
    }

    public void OnGameStepChange()
    {
    }
}

/// <summary>The once-a-round power-up of the table and the file that remembers whether its prompt was shown.</summary>
public sealed class LuckyDeckStrategy
{
    public const string FileName = "LuckyDeckStrategy.data";
    private const string PromptShowed = "prompt_showed";

    public static LuckyDeckStrategy Instance => Shared<LuckyDeckStrategy>.Value;

    public Framework.PersistentPropData? propData { get; private set; }

    public bool hasUseLuckyDeck { get; private set; }

    /// <summary>Reads the file; a missing one gives an empty record and is not created.</summary>
    public void Restore()
    {
        propData = new Framework.PersistentPropData(FileName);
        propData.Restore();
    }

    public void Reset() => hasUseLuckyDeck = false;

    public bool IsPromptShowed() => propData?.GetBool(PromptShowed, false) ?? false;

    public void SetPromptShowed()
    {
        propData?.Put(PromptShowed, true);
        Save();
    }

    public void Save() => propData?.Save();

    public void SetLuckyDeckUsed() => hasUseLuckyDeck = true;
}
