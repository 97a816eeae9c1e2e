namespace Spades.Framework;

/// <summary>Keeps the label on its node in the current language. Whoever writes a text of their own there disables it first.</summary>
public sealed class LocalizeText : Component
{
    public string key = "";

    /// <summary>Shows another key's text until the language changes.</summary>
    public void SetText(string key) => Node.Get<Label>()?.Text = GameContext.Language[key] ?? "";

    public void UpdateText()
    {
        if (key.Length > 0)
            SetText(key);
    }

    protected override void OnEnable()
    {
        GameContext.languageChangeAction += UpdateText;
        UpdateText();
    }

    protected override void OnDisable() => GameContext.languageChangeAction -= UpdateText;
}
