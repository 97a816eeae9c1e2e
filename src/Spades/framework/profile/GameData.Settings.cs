/*
 * Holds the player's options and most recent table choices, each read from the preference store on
 * demand with a fallback for a key that was never set. SuggestBid is the exception to plain
 * reading and writing: it replaces an older yes-or-no key, which its getter converts and its
 * setter discards. Once either has run, the old key is gone and only the new one counts.
 */
namespace Spades.Framework;

public sealed partial class GameData
{
    private const string SuggestBidKey = "suggest_bid_new";
    private const string OldSuggestBidKey = "suggest_bid";
    private const int SuggestBidOn = 0;
    private const int SuggestBidOff = 2;

    /// <summary>The ids of the card face, the card back and the background, joined by commas.</summary>
    public string gameThemeStr { get => Text("game_theme", "cardface0,cardback0,bg0"); set => Set("game_theme", value); }

    public bool BGM { get => Bool("bgm", true); set => Set("bgm", value); }
    public bool SoundEffect { get => Bool("sound_effect", true); set => Set("sound_effect", value); }
    public bool LeftHand { get => Bool("left_hand", false); set => Set("left_hand", value); }
    public bool ClickToPlay { get => Bool("click_to_play", false); set => Set("click_to_play", value); }
    public bool AutoSort { get => Bool("auto_sort", false); set => Set("auto_sort", value); }
    public bool GameChat { get => Bool("game_chat", true); set => Set("game_chat", value); }
    public bool Notification { get => Bool("notification", true); set => Set("notification", value); }
    public bool TestMediationOpen { get => Bool("key_TestMediation", false); set => Set("key_TestMediation", value); }
    public int RecentBetIndex { get => Int("recent_bet_index"); set => Set("recent_bet_index", value); }
    public int RecentFinishPointIndex { get => Int("recent_finish_point_index", 1); set => Set("recent_finish_point_index", value); }
    public int RecentDifficulty { get => Int("recent_difficulty"); set => Set("recent_difficulty", value); }

    /// <summary>The turn timer. Every launch switches it on again.</summary>
    public bool CountDown { get => Bool("count_down", true); set => Set("count_down", value); }

    /// <summary>With 0 the bid panel suggests a bid when it opens; with anything else it doesn't.</summary>
    public int SuggestBid
    {
        // Reading can write: while the old key exists, its value is carried over first, true
        // becoming 0 and false becoming 2. That overwrites whatever the new key held.
        get
        {
            if (PersistenceData.HasKey(OldSuggestBidKey))
            {
                Set(SuggestBidKey, Bool(OldSuggestBidKey, true) ? SuggestBidOn : SuggestBidOff);
                // Comes after the new value is set, because this also saves the store; the
                // converted value and the removal then go out in the same save.
                DropOldSuggestBid();
            }
            return Int(SuggestBidKey, SuggestBidOn);
        }
        set
        {
            // The old key has to go here too, or the next read would convert it again and replace
            // the value being set.
            if (PersistenceData.HasKey(OldSuggestBidKey))
                DropOldSuggestBid();
            Set(SuggestBidKey, value);
        }
    }

    /// <summary>
    /// Flushes at once, unlike the plain setters.
    /// </summary>
    private void DropOldSuggestBid()
    {
        PersistenceData.DeleteKey(OldSuggestBidKey);
        Save();
    }
}
