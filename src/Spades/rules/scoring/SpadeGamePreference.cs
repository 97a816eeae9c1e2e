namespace Spades.Rules;

/// <summary>The rule values of each table mode. The preferences have no screen, so they stand at their defaults.</summary>
public static class SpadeGamePreference
{
    public enum Alternative
    {
        Junior = 0,
        Senior = 1,
    }

    public static readonly SoloRules Solo = new();
    public static readonly PartnerRules Partner = new();
    public static readonly CompetitionRules Competition = new();

    public static int CurNilBonus => Current?.NilBonusValue ?? 0;
    public static int CurGoal => Current?.GoalValue ?? 0;
    public static int CurMercyRuleValue => Current?.MercyRuleValue ?? 0;

    /// <summary>The experiment that raises the bag threshold halves the penalty for each bag.</summary>
    public static float CurBagPenaltyMulti => RuleServices.Instance.InAIExperiment ? 0.5f : 1f;

    private static ModeRules? Current => Game.Instance.spadeMode switch
    {
        Game.SpadeMode.Solo => Solo,
        Game.SpadeMode.Partner => Partner,
        Game.SpadeMode.Competition => Competition,
        _ => null,
    };

    /// <summary>The preferences and values that every mode has.</summary>
    public abstract record ModeRules
    {
        public Alternative Difficulty { get; init; }
        public Alternative NilBonus { get; init; }
        public bool BlindNilAvailable { get; init; }
        public bool BagPenalty { get; init; }

        public abstract int NilBonusValue { get; }
        public abstract int GoalValue { get; }
        public abstract int MercyRuleValue { get; }
    }

    /// <summary>What the two partnership modes have in common.</summary>
    public abstract record TeamRules : ModeRules
    {
        public Alternative Goal { get; init; }
        public Alternative MercyRule { get; init; }

        public override int GoalValue => Goal == Alternative.Senior ? 500 : 250;
        public override int MercyRuleValue => MercyRule == Alternative.Senior ? -200 : -100;
    }

    public sealed record SoloRules : ModeRules
    {
        public override int NilBonusValue => 50;
        public override int GoalValue => 120;
        public override int MercyRuleValue => 0;
    }

    public sealed record PartnerRules : TeamRules
    {
        public override int NilBonusValue => 100;
    }

    public sealed record CompetitionRules : TeamRules
    {
        public override int NilBonusValue => NilBonus == Alternative.Senior ? 100 : 50;
    }
}
