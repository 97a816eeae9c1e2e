using Spades.Framework;

namespace Spades.Rules;

/// <summary>
/// Saves the match in progress to the preference store at the human's turns, so that it can be resumed after the app
/// was closed, and restores it. The keys and their texts are a file format: players' devices hold them.
/// </summary>
public static class GameRecord
{
    private const int EmptySlot = -1;

    /// <summary>Whether a match can be resumed.</summary>
    public static bool HasRecord() => PersistenceData.GetBool(RecordKeys.GameRecord);

    /// <summary>Takes away the offer to resume. The other keys stay until the next save, and nothing is flushed.</summary>
    public static void ClearRecord() => PersistenceData.DeleteKey(RecordKeys.GameRecord);

    /// <summary>The table is on screen.</summary>
    public static bool IsInGame() => Game.Current?.IsTableShown == true;

    /// <summary>Writes the match and flushes the store. The tutorial match and a hidden table are not saved.</summary>
    public static void SaveGame()
    {
        var game = Game.Instance;
        if (game.isGuideGame)
            return;
        Log.Info("===============存档");
        if (!IsInGame())
            return;

        PersistenceData.SetBool(RecordKeys.GameRecord, true);
        foreach (var seat in Seats.All)
            PersistenceData.SetString(RecordKeys.Hand(seat), RecordText.Join(game.Hand(seat).Select(card => card.CardId)));
        PersistenceData.SetString(RecordKeys.History, RecordText.Join(game.opHistory.Select(entry => entry.ToFileStr()), ';'));
        PersistenceData.SetString(RecordKeys.TrickCards, RecordText.Join(game.trickCards.Select(card => card?.CardId ?? EmptySlot)));

        PersistenceData.SetInt(RecordKeys.GameStep, (int)game.gameStep);
        PersistenceData.SetInt(RecordKeys.SpadeMode, (int)game.spadeMode);
        PersistenceData.SetInt(RecordKeys.Bet, game.bet);
        PersistenceData.SetInt(RecordKeys.TargetPoint, game.targetPoint);
        PersistenceData.SetInt(RecordKeys.TargetLosePoint, game.targetLosePoint);
        PersistenceData.SetInt(RecordKeys.UnlockLevel, game.unlockLevel);
        PersistenceData.SetInt(RecordKeys.MaxMultiple, game.maxMultiple);
        PersistenceData.SetInt(RecordKeys.PenaltyBags, game.penaltyBags);
        PersistenceData.SetInt(RecordKeys.TrickBeginner, (int)game.TrickBeginner);
        PersistenceData.SetInt(RecordKeys.CurrentDealer, (int)game.CurrentDealer);
        PersistenceData.SetInt(RecordKeys.LastDealer, game.lastDealer is { } last ? (int)last : EmptySlot);
        PersistenceData.SetBool(RecordKeys.SpadesBroken, GameRuleCommon.spadesBroken);
        PersistenceData.SetInt(RecordKeys.CurrentSuit, (int)GameRuleCommon.currentSuit);
        PersistenceData.SetBool(RecordKeys.BreakThisTrick, GameRuleCommon.breakThisTrick);
        PersistenceData.SetInt(RecordKeys.Breaker, (int)GameRuleCommon.breaker);
        PersistenceData.SetString(RecordKeys.BidValues, RecordText.Join(game.bidValues));
        PersistenceData.SetString(RecordKeys.GainValues, RecordText.Join(game.gainValues));

        ScoreManager.Instance.SaveRecord();

        float startedAt = PersistenceData.GetFloat(RecordKeys.GameStartTime);
        float now = (float)Time.RealNow;
        PersistenceData.SetFloat(RecordKeys.GameUsedTime, PersistenceData.GetFloat(RecordKeys.GameUsedTime) + now - startedAt);
        PersistenceData.SetFloat(RecordKeys.RoundUsedTime, PersistenceData.GetFloat(RecordKeys.RoundUsedTime) + now - startedAt);
        PersistenceData.SetFloat(RecordKeys.GameStartTime, now);

        foreach (var seat in Seats.Computers)
            PersistenceData.SetString(RecordKeys.BotInfo(seat), RuleServices.Instance.Identities.Save(seat));

        PersistenceData.Save();
    }

    /// <summary>
    /// Restores the saved match into the game, which the table has begun with <c>NewGame</c>, from a cleared round and
    /// score sheet. A damaged record changes nothing: it is logged and dropped.
    /// </summary>
    /// <returns>Whether the match was restored.</returns>
    public static bool LoadGame()
    {
        var identities = RuleServices.Instance.Identities;
        SavedMatch saved;
        try
        {
            saved = SavedMatch.Read(identities);
        }
        catch (FormatException damage)
        {
            Log.Error($"[GameRecord] The saved match is damaged and is dropped: {damage.Message}");
            ClearRecord();
            PersistenceData.Save();
            return false;
        }

        var game = Game.Instance;
        var sheet = ScoreManager.Instance;
        sheet.Clear();
        game.NewRoundClear();
        game.ClearTable();

        game.spadeMode = saved.Mode;
        game.bet = saved.Bet;
        game.targetPoint = saved.TargetPoint;
        game.targetLosePoint = saved.TargetLosePoint;
        game.unlockLevel = saved.UnlockLevel;
        game.maxMultiple = saved.MaxMultiple;
        game.penaltyBags = saved.PenaltyBags;
        game.TrickBeginner = saved.TrickBeginner;
        game.CurrentDealer = saved.CurrentDealer;
        game.lastDealer = saved.LastDealer;
        saved.Bids.CopyTo(game.bidValues, 0);
        saved.Gains.CopyTo(game.gainValues, 0);
        sheet.Apply(saved.Sheet);
        for (int seat = 0; seat < saved.Bots.Length; seat++)
            identities.Load((Player)seat, saved.Bots[seat]);

        game.gameStep = saved.Step;
        if (saved.Step == Game.GameStep.Finish)
            return true;

        RestoreCards(game, saved);
        GameRuleCommon.spadesBroken = saved.SpadesBroken;
        GameRuleCommon.currentSuit = saved.CurrentSuit;
        GameRuleCommon.breakThisTrick = saved.BreakThisTrick;
        GameRuleCommon.breaker = saved.Breaker;
        return true;
    }

    private static void RestoreCards(Game game, SavedMatch saved)
    {
        foreach (var seat in Seats.All)
        {
            bool faceUp = seat != Player.Player || saved.Step != Game.GameStep.Bid;
            foreach (int id in saved.Hands[(int)seat])
                Restore(game, id, faceUp).MoveTo(game.Hand(seat));
        }

        // Oldest first, so that the stack ends as it was saved and the human's cards reach the waste in the order played.
        foreach (var entry in saved.History.Reverse())
        {
            game.PushCardTransform(entry);
            var card = Restore(game, entry.id, faceUp: true);
            game.DiscardCardOfSuitOnHand(card);
            if (entry.from.player == Player.Player)
                card.MoveTo(game.waste);
        }

        for (int seat = 0; seat < Seats.Count; seat++)
        {
            if (saved.Trick[seat] == EmptySlot)
                continue;
            var card = Restore(game, saved.Trick[seat], faceUp: true);
            game.DiscardCardOfSuitOnHand(card);
            game.PutInTrick((Player)seat, card);
        }
    }

    private static Card Restore(Game game, int id, bool faceUp)
    {
        var card = new Card(id) { faceUp = faceUp };
        game.AddCard(card);
        return card;
    }
}
