using System.Globalization;
using System.Text.RegularExpressions;
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>
/// Measures the laid-out size of the rules texts: the arrow keys step through the samples, and each one shown is set
/// as the text, its preferred width and height are logged, and the text is emptied again.
/// </summary>
public sealed partial class TestLanguageRichText : Component
{
    public static readonly string[] key =
    [
        "guide_rule_2", "guide_rule_3", "guide_rule_4", "guide_rule_5", "guide_rule_5_order", "guide_rule_6", "guide_rule_7",
        "guide_rule_8", "guide_rule_9", "guide_min_defend", "guide_rule_10", "guide_rule_11", "guide_rule_12", "guide_rule_13",
        "guide_rule_13_1", "guide_rule_13_2",
    ];

    /// <summary>The languages of the samples, in their order under each key.</summary>
    public static readonly string[] SampleLanguages = ["en", "fr", "de", "es", "pt", "it", "in", "hi"];

    public required Label text { get; init; }

    /// <summary>Where the last measured sample is shown, with its number and size; optional.</summary>
    public Label? preview { get; init; }
    public Label? measured { get; init; }

    public int i { get; private set; }

    public IReadOnlyList<string> ss { get; private set; } = [];

    /// <summary>The last measurement: the preferred width and height.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rules texts of every key in every sample language, marked up: figures in blue, a large spade in front.</summary>
    public static List<string> Samples()
    {
        var tables = SampleLanguages.Select(language =>
        {
            var table = new LanguageLocalLization();
            table.LoadShipped(language);
            return table;
        }).ToArray();
        return [.. key.SelectMany(name => tables.Select(table => MarkUp(table[name])))];
    }

    protected override void OnWake()
    {
        ss = Samples();
        Show();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Right))
            Step(1);
        else if (Keyboard.WasPressed(Key.Left))
            Step(-1);
    }

    public void Step(int step)
    {
        i = Math.Clamp(i + step, 0, ss.Count - 1);
        Show();
    }

    private void Show()
    {
        text.Text = ss[i];
        Size = text.TextSize;
        Log.Info(Size.X.ToString(CultureInfo.InvariantCulture));
        Log.Info(Size.Y.ToString(CultureInfo.InvariantCulture));
        text.Text = "";
        preview?.Text = ss[i];
        measured?.Text = string.Create(CultureInfo.InvariantCulture, $"{i + 1}/{ss.Count}  {SampleLanguages[i % SampleLanguages.Length]}  {Size.X:0} × {Size.Y:0}");
    }

    private static string MarkUp(string plain) =>
        "<size=51>♠</size> " + Figures().Replace(Markup.Escape(plain), figure => $"<color='#1777f9'>{figure.Value}</color>");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Figures();
}
