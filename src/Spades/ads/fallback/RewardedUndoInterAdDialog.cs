using Spades.Home;

namespace Spades.Ads;

/// <summary>The count-down for the table's undo.</summary>
public sealed class RewardedUndoInterAdDialog : AdCountDownDialog, IDialogTemplate
{
    public static SceneObject Template() => AdCountDownLayout.Build<RewardedUndoInterAdDialog>("rewards/undo_token");
}
