/*
 * Lays out the shipped pictures as contact sheets and the shared widgets on one crowded page, so
 * that a change to art or styling shows at a glance. Pictures gathers asset keys, partly through
 * Keys, and hands them to Sheet, which stages a grid and shoots it. Widgets and Drawing stage
 * their own content and take one shot each.
 */
using Spades.Framework;

namespace Spades.Harness;

/// <summary>Contact sheets of the pictures and the shared widgets.</summary>
public static class ArtPages
{
    [Gallery]
    public static void Pictures(Studio studio)
    {
        string[] suits = ["spades", "hearts", "clubs", "diamonds"];
        // Four suits of 13 ranks make 52 keys, from cards/spades_1 to cards/diamonds_13. With 13
        // columns a suit fills one row, and the back, added last, starts a fifth.
        IEnumerable<string> deck = suits.SelectMany(suit => Enumerable.Range(1, 13).Select(rank => $"cards/{suit}_{rank}"));
        Sheet(studio, "art-cards", 13, new Vector2(136, 190), [.. deck, "cards/back"]);
        Sheet(studio, "art-avatars", 7, new Vector2(232), Keys("avatars"));
        Sheet(studio, "art-icons", 11, new Vector2(144), Keys("icons").Concat(Keys("suits")));
        Sheet(studio, "art-rewards", 11, new Vector2(152), Keys("rewards").Concat(Keys("emblems")));
    }

    [Gallery]
    public static void Widgets(Studio studio)
    {
        Driver driver = studio.Empty();
        Button disabled = Ui.Button("Disabled", "collect", width: 300);
        disabled.Interactable = false;
        Toggle on = Ui.Switch("On");
        on.IsOn = true;
        // The three fills cover a middle value, one close to empty and a full bar, where the
        // drawing of the rounded ends is most likely to go wrong.
        ProgressBar gold = Ui.Bar(400), green = Ui.Bar(400, color: BarColor.Green), blue = Ui.Bar(400, color: BarColor.Blue);
        (gold.Value, green.Value, blue.Value) = (0.6f, 0.05f, 1);
        Node badge = Ui.Badge(out Label count), coins = Ui.CoinLabel(out Label amount), portrait = Ui.Portrait(out Image face, 136);
        (count.Text, amount.Text, face.Sprite) = ("3", "12,500", Catalogue.Sprite("avatars/G1"));
        TextField field = Ui.Field("Name", 360);
        field.Text = "Alex";

        Stage.Add(Image.Of("backgrounds/home").Stretch().With(Ui.DialogFrame("Widgets", "score", 1640, 880, Line.Column(32,
            Line.Row(24,
                Ui.Button("Main", "play", width: 300),
                Ui.Button("Second", "home", ButtonKind.Second, 300, icon: "home"),
                Ui.Button("Video", "double", ButtonKind.Video, 300),
                Ui.Button("Danger", "quit", ButtonKind.Danger, 300)),
            Line.Row(24,
                Ui.Button("Gold", "continue", ButtonKind.Gold, 300),
                Ui.Button("Quiet", "skip", ButtonKind.Quiet, 300),
                disabled, Ui.IconButton("Settings", "settings"), Ui.IconButton("Undo", "undo"), badge),
            Line.Row(32, Ui.Tabs("Modes", 240, "Solo", "Partner"), on, Ui.Switch("Off"), field),
            Line.Row(32, gold, green, blue),
            Line.Row(32,
                portrait,
                Ui.Pill(240).With(coins),
                Ui.Tile(200, 160).With(Ui.Caption("bid", TextStyle.Heading).Sized(176, 56)),
                Ui.Tile(200, 160, gold: true).With(Image.Of("rewards/coins_2").Sized(120)),
                Ui.Inset(200, 160).With(Ui.Caption("bags", TextStyle.Small).Sized(176, 56)),
                Ui.Sheet(200, 160).With(Ui.Caption("tricks", TextStyle.Ink).Sized(176, 56)))).At(0, -24)).At(0, -24)));
        driver.Step(2);
        studio.Shoot("art-widgets");
    }

    [Gallery]
    public static void Drawing(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(DrawingSample.Build());
        // The steps come after the content is staged, so the shot shows it as laid out by the
        // running frames.
        driver.Step(2);
        studio.Shoot("art-drawing");
    }

    /// <summary>
    /// Lists the svg pictures of one art folder and keeps just the last part of each name, so a
    /// name ending in G1 under avatars becomes "avatars/G1", the form that Image.Of and
    /// Catalogue.Sprite take. New pictures in a listed folder join the sheet without a change here.
    /// </summary>
    private static IEnumerable<string> Keys(string folder) =>
        AssetFolder.Shipped.Keys($"art/{folder}", ".svg").Select(name => $"{folder}/{Path.GetFileName(name)}");

    /// <summary>
    /// Starts from an empty studio for each sheet, so pictures of the one before cannot show
    /// through. The keys are a lazy sequence that is read as the grid is built, and the cell size
    /// is also the size given to each picture.
    /// </summary>
    private static void Sheet(Studio studio, string page, int columns, Vector2 cell, IEnumerable<string> keys)
    {
        Driver driver = studio.Empty();
        Stage.Add(Shape.Of(Palette.Panel).Stretch().With(Grid.Of(columns, cell, 8, keys.Select(key => Image.Of(key).Sized(cell.X, cell.Y)))));
        driver.Step();
        studio.Shoot(page);
    }
}
