using SkiaSharp;
using Spades.Home;

namespace Spades.Tests.Home;

public sealed class CustomGradientTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Grey = new(0.5f, 0.5f, 0.5f);

    // One quad, clockwise from the top-left, 100 wide and 50 high, with its picture spread over it.
    private static VertexBuffer Quad()
    {
        var mesh = new VertexBuffer();
        mesh.AddRect(new Rect(new Vector2(0, 0), new Vector2(100, 50)), new Rect(Vector2.Zero, Vector2.One), Grey);
        return mesh;
    }

    public static TheoryData<GradientDir, float[], string> Bands => new()
    {
        // Each band as its corners "x,y:colour" in emitted order; r g b for the stops' colours.
        { GradientDir.Horizontal, [0, 1], "0,50:r 0,0:r 100,50:b 100,0:b" },
        { GradientDir.Horizontal, [0, 0.3f, 1], "0,50:r 0,0:r 30,50:g 30,0:g | 30,50:g 30,0:g 100,50:b 100,0:b" },
        { GradientDir.Vertical, [0, 1], "0,50:r 100,50:r 0,0:b 100,0:b" },
        { GradientDir.Vertical, [0, 0.3f, 1], "0,50:r 100,50:r 0,35:g 100,35:g | 0,35:g 100,35:g 0,0:b 100,0:b" },
        // A stop outside 0..1 cuts on the quad's edge; the outer stops' own percents don't move the edges.
        { GradientDir.Horizontal, [0.5f, 1.7f, -1], "0,50:r 0,0:r 100,50:g 100,0:g | 100,50:g 100,0:g 100,50:b 100,0:b" },
        { GradientDir.Vertical, [0, -0.4f, 1], "0,50:r 100,50:r 0,50:g 100,50:g | 0,50:g 100,50:g 0,0:b 100,0:b" },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void EveryQuadBecomesABandForEachPairOfStops(GradientDir dir, float[] percents, string expected)
    {
        Color[] colors = percents.Length == 2 ? [Red, Blue] : [Red, Green, Blue];
        var gradient = new CustomGradient { dir = dir, gradients = [.. percents.Select((percent, i) => new ColorGradient(colors[i], percent))] };
        VertexBuffer mesh = Quad();
        gradient.ModifyMesh(mesh);

        string Name(Color color) => color == Red ? "r" : color == Green ? "g" : color == Blue ? "b" : "?";
        string seen = string.Join(" | ", mesh.Vertices.Chunk(4).Select(band => string.Join(" ", band.Select(v =>
            $"{MathF.Round(v.Position.X, 3)},{MathF.Round(v.Position.Y, 3)}:{Name(v.Color)}"))));
        Assert.Equal(expected, seen);

        // Two clockwise triangles to each band, and the picture cut where the band is.
        Assert.Equal(mesh.Vertices.Count / 4 * 6, mesh.Triangles.Count);
        foreach (int[] triangle in mesh.Triangles.Chunk(3))
        {
            Vector3 a = mesh.Vertices[triangle[0]].Position, b = mesh.Vertices[triangle[1]].Position, c = mesh.Vertices[triangle[2]].Position;
            Assert.True(Vector2.Cross(new Vector2(b.X - a.X, b.Y - a.Y), new Vector2(c.X - a.X, c.Y - a.Y)) <= 0);
        }
        Assert.All(mesh.Vertices, v => Assert.Equal(new Vector2(v.Position.X / 100, v.Position.Y / 50), v.Uv));
    }

    [Fact]
    public void FewerThanTwoStopsLeaveTheGraphicAsItIs()
    {
        VertexBuffer mesh = Quad();
        new CustomGradient { gradients = [new(Red, 0.5f)] }.ModifyMesh(mesh);
        Assert.Equal(Quad().Vertices, mesh.Vertices);
        Assert.Equal(Quad().Triangles, mesh.Triangles);
    }

    [Fact]
    public void ItColoursTheShapeOrPictureItSitsOnUntilItIsSwitchedOff()
    {
        using var driver = new Driver();
        Shape shape = Stage.Add(Shape.Of(Color.White)).Sized(800, 200).At(0, 250);
        Image picture = Stage.Add(Image.Of("ui/sheet")).Sized(800, 300).At(0, -200);
        ColorGradient[] stops = [new(Red, 0), new(Green, 0.5f), new(Blue, 1)];
        var onShape = shape.Node.Add(new CustomGradient { dir = GradientDir.Horizontal, gradients = stops });
        picture.Node.Add(new CustomGradient { dir = GradientDir.Vertical, gradients = stops });
        driver.Step();

        using SKBitmap frame = Draw(driver);
        // 1920 x 1080 with the centre at (960, 540) and y down: the shape spans x 560..1360 at y 290.
        AssertMostly(frame.GetPixel(570, 290), 'r');
        AssertMostly(frame.GetPixel(960, 290), 'g');
        AssertMostly(frame.GetPixel(1350, 290), 'b');
        // The sliced sheet carries the vertical bands on its pieces: red near its top, blue near its foot.
        AssertMostly(frame.GetPixel(960, 620), 'r');
        AssertMostly(frame.GetPixel(960, 860), 'b');

        onShape.Enabled = false;
        driver.Step();
        using SKBitmap plain = Draw(driver);
        Assert.Equal(SKColors.White, plain.GetPixel(570, 290));
    }

    private static SKBitmap Draw(Driver driver)
    {
        var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        driver.App.Draw(canvas, 1920, 1080);
        return bitmap;
    }

    private static void AssertMostly(SKColor pixel, char channel)
    {
        (byte main, int others) = channel switch
        {
            'r' => (pixel.Red, pixel.Green + pixel.Blue),
            'g' => (pixel.Green, pixel.Red + pixel.Blue),
            _ => (pixel.Blue, pixel.Red + pixel.Green),
        };
        Assert.True(main > 120 && others < main, $"Expected mostly {channel}, got {pixel}.");
    }
}
