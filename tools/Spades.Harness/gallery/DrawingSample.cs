/*
 * Builds one picture that gathers the harder cases of the renderer, for ArtPages.Drawing to stage
 * and shoot. The cards and the dial cover rotation, depth, mirroring, clipping and partial fill,
 * while the panel below tests rich text and complex scripts.
 */
using Spades.Framework;

namespace Spades.Harness;

/// <summary>A picture that tries the renderer: tilted, mirrored, clipped and partly filled content, and four scripts.</summary>
public static class DrawingSample
{
    public static Node Build()
    {
        Image tilted = Image.Of("cards/hearts_12").At(-640, 240), turned = Image.Of("cards/clubs_11").At(-380, 240);
        tilted.Node.EulerAngles = new Vector3(38, 0, 10);
        turned.Node.EulerAngles = new Vector3(0, 55, 0);
        Image near = Image.Of("cards/spades_1");
        // The depth is a share of the camera's distance, so the effect keeps its proportion if
        // that distance changes.
        near.Node.Position = new Vector3(400, 130, -0.4f * Screen.CameraDistance);
        // A fill of 0.7 shows 252 of the 360 degrees.
        Image dial = Image.Of("rewards/wheel_face").Sized(200).At(360, 240);
        (dial.FillMode, dial.Fill) = (FillMode.Clockwise, 0.7f);

        return Image.Of("backgrounds/table").Named("DrawingSample").Stretch().With(
            tilted, turned, near, dial,
            Image.Of("cards/diamonds_13").Scaled(-1, 1).At(-140, 240),
            new Node("Clip", Image.Of("cards/back").Rotated(30)).Sized(180).Clipping().At(110, 240),
            Ui.Panel("Scripts", 1500, 420, Line.Column(8,
                Sample("Spades are <color=#FFD76A>always</color> trump: ♠ beats ♥ ♦ ♣ <img=rewards/coin> <size=48>500</size>"),
                Sample("البستوني هو <color=#FFD76A>الحكم</color> دائمًا، وتربح 10 نقاط."),
                Sample("हुकुम हमेशा <color=#FFD76A>तुरुप</color> होता है, प्रत्येक हाथ के 10 अंक।"),
                Sample("ইস্কাপন সবসময় <color=#FFD76A>তুরুপ</color>, প্রতি পিঠে 10 পয়েন্ট।"))).At(0, -270)).Node;
    }

    /// <summary>
    /// One fixed size for all scripts: four rows of 80 take 320 of the panel's 420.
    /// </summary>
    private static Label Sample(string text) => Ui.Text(text, TextStyle.Heading).Sized(1400, 80);
}
