using Spades.Framework;

namespace Spades.Home;

/// <summary>A button that flips between a checked and an unchecked picture and caption.</summary>
public class GameToggle : GameComponent
{
    public Sprite? checkSprite;
    public Sprite? uncheckSprite;
    public Node? checkTxt;
    public Node? uncheckTxt;
    public bool check;

    /// <summary>Called with the new state and whether the player made the change.</summary>
    public Action<bool, bool>? onToggle;

    private bool toggleEnable = true;

    /// <summary>The picture that shows the state; the image on the toggle's own node unless set.</summary>
    public Image? image;

    public bool ToggleEnable
    {
        get => toggleEnable;
        set
        {
            toggleEnable = value;
            if (Node?.Get<Button>() is { } button)
                button.Interactable = value;
        }
    }

    public void Toggle(bool fromUser) => SetCheck(!check, fromUser);

    public virtual void SetCheck(bool value, bool fromUser)
    {
        bool changed = check != value;
        check = value;
        Refresh();
        if (changed)
            onToggle?.Invoke(value, fromUser);
    }

    protected override void OnWake()
    {
        if (Node.Get<Button>() is { } button)
            button.Clicked += () => SetCheck(!check, fromUser: true);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if ((image ?? Node?.Get<Image>()) is { } picture && (check ? checkSprite : uncheckSprite) is { } sprite)
            picture.Sprite = sprite;
        checkTxt?.SetActive(check);
        uncheckTxt?.SetActive(!check);
    }
}
