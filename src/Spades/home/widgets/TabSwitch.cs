using Spades.Framework;

namespace Spades.Home;

/// <summary>A row of tabs with a marker that slides to the chosen one.</summary>
public sealed class TabSwitch : GameComponent
{
    private const float SlideSeconds = 0.5f;

    public TabItem[] items = [];
    public Node? activeHint;
    public int activeIndex;

    public void InitActive(int index)
    {
        activeIndex = index;
        activeHint?.AnchoredPosition = items[index].button.Node.AnchoredPosition;
    }

    public void SetActive(int index)
    {
        activeIndex = index;
        activeHint?.SlideTo(items[index].button.Node.AnchoredPosition, SlideSeconds).RealTime().For(activeHint);
    }

    /// <summary>Calls back with the key and index of a tab that the player picks; the active tab ignores clicks.</summary>
    public void AddListener(Action<string, int> action)
    {
        foreach (TabItem item in items)
        {
            item.button.Clicked += () =>
            {
                if (item.index == activeIndex)
                    return;
                SetActive(item.index);
                action(item.key, item.index);
            };
        }
    }

    protected override void OnWake()
    {
        for (int i = 0; i < items.Length; i++)
            items[i].index = i;
    }

    /// <summary>One tab: its key, its place and its button.</summary>
    public sealed class TabItem(string key, Button button)
    {
        public string key { get; } = key;
        public int index { get; internal set; }
        public Button button { get; } = button;
    }
}
