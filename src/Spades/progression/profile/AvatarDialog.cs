/*
 * Lets the player page through the avatar names and stores the one in view when the choose button
 * is pressed. OnCreated copies the list and looks up the saved avatar, Step moves the index and
 * swaps the picture, and Choose saves and dismisses. The name takes another path: it is stored as
 * soon as its editing ends, whatever button follows.
 */
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>The avatar picker: one face at a time with previous and next, a choose button, and the name.</summary>
public sealed class AvatarDialog : BaseDialog
{
    public required Image avatarImage { get; init; }
    public required Button previous { get; init; }
    public required Button next { get; init; }
    public required Button choose { get; init; }
    public required TextField nameField { get; init; }

    public string[] avatarNameList { get; private set; } = [];
    public int avatarIndex { get; private set; }

    public void Step(int by)
    {
        int count = avatarNameList.Length;
        // The index is -1 when the saved avatar is not in the list; the first step then lands on
        // either end. Otherwise it wraps: of 24 names, a step back from 0 gives (-1 % 24 + 24) %
        // 24 = 23.
        avatarIndex = avatarIndex < 0 ? (by > 0 ? 0 : count - 1) : ((avatarIndex + by) % count + count) % count;
        avatarImage.Sprite = Avatars.Get(avatarNameList[avatarIndex]);
    }

    /// <summary>With no avatar of the list in view, the dialog closes and nothing changes.</summary>
    public void Choose()
    {
        if (avatarIndex >= 0 && avatarIndex < avatarNameList.Length)
        {
            // Stored before the event goes out, because StatisticDialog's listener reads GameData
            // again.
            GameData.Instance.PlayerAvatar = avatarNameList[avatarIndex];
            EventBusEx.Instance.Dispatch(new AvatarChangeEvt());
        }
        Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        previous.Clicked += () => Step(-1);
        next.Clicked += () => Step(1);
        choose.Clicked += Choose;
        nameField.EditingEnded += text =>
        {
            GameData.Instance.PlayerName = text;
            EventBusEx.Instance.Dispatch(new PlayerNameChangeEvt());
        };
        nameField.Text = GameData.Instance.PlayerName;
        avatarNameList = [.. Avatars.Names];
        avatarIndex = Array.IndexOf(avatarNameList, GameData.Instance.PlayerAvatar);
        avatarImage.Sprite = Avatars.Get(GameData.Instance.PlayerAvatar);
    }
}
