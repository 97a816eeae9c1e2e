using System.Globalization;
using System.Text.RegularExpressions;
using Spades.Framework;
using Spades.Table;

namespace Spades.DevTools;

/// <summary>
/// The developer's panel on the table: ends the running match at once, and sets the undo and card-record counters
/// to a typed number. It has no state of its own; the counters live in the profile.
/// </summary>
public sealed partial class DevContext : GameComponent
{
    public required Node panelObj { get; init; }
    public required Button switchBtn { get; init; }
    public required Button gameSettleBtn { get; init; }
    public required Button luckyDeckBtn { get; init; }
    public required Button setNoteBoardBtn { get; init; }
    public required Button setUndoBtn { get; init; }
    public required TextField inputField { get; init; }

    /// <summary>A whole number: an optional sign and at least one digit, within 32 bits.</summary>
    public static int? WholeNumber(string text) =>
        Whole().IsMatch(text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;

    protected override void OnWake()
    {
        panelObj.SetActive(false);
        switchBtn.OnClick(OnSwitch);
        gameSettleBtn.OnClick(OnGameSettle);
        luckyDeckBtn.OnClick(OnLuckyDeck);
        setNoteBoardBtn.OnClick(OnSetNoteBoard);
        setUndoBtn.OnClick(OnSetUndo);
    }

    public void OnSwitch() => panelObj.SetActive(!panelObj.ActiveSelf);

    /// <summary>Ends the match that is running with its present winner. Without a running match there is nothing to end.</summary>
    public void OnGameSettle()
    {
        if (SingleGameScene.Current is not { isInGame: true, IsShown: true } table || table.game.isGuideGame)
            return;
        // The match's routines end with it, as when a match is left: a dealer draw under way would otherwise pick and
        // turn its hidden cards when the pick's time ran out, and deal a round behind the settlement.
        table.game.selectDealerSource.Cancel();
        table.HidePickTimer();
        table.HideHint();
        table.ShowFinishDialog(table.game.IsPlayerWin);
        // Cleared as a scored last round is: a pick, bids or hands left behind would hold up the next match's draw.
        table.RoundOverClear();
        panelObj.SetActive(false);
    }

    public void OnLuckyDeck()
    {
    }

    public void OnSetNoteBoard()
    {
        if (WholeNumber(inputField.Text) is not int count)
            return;
        gameData.NoteBoardCount = count;
        SingleGameScene.Current?.singleGameSceneUI.UpdateNoteBoardCount(count);
    }

    public void OnSetUndo()
    {
        if (WholeNumber(inputField.Text) is not int count)
            return;
        gameData.UndoItemCount = count;
        SingleGameScene.Current?.singleGameSceneUI.UpdateUndoBtnCount(count);
    }

    [GeneratedRegex(@"^[+-]?\d+$")]
    private static partial Regex Whole();
}
