/*
 * Turns shapes, groups and references into SVG markup by plain string building, with no state
 * between calls. Numbers go through Number, transforms through Placement and wrapping elements
 * through Group, so a change to one of these reaches nearly every picture. Elements inherit stroke
 * and fill from the groups around them unless they set their own, and ids must match a definition
 * in the same document.
 */
namespace Spades.Art;

/// <summary>
/// The few SVG elements that the pictures are made of. Each method returns markup, so shapes are stacked,
/// back to front, by adding strings.
/// </summary>
internal static class Svg
{
    /// <summary>
    /// Round line caps are set here for the whole picture. Beads depends on them: its dashes are
    /// only 0.01 long, and the caps turn them into dots. Use needs the xlink namespace.
    /// </summary>
    public static string Document(int width, int height, params string[] content) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" "
        + $"width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\" "
        + $"stroke-linecap=\"round\" stroke-linejoin=\"round\">\n{string.Join('\n', content)}\n</svg>\n";

    public static string Shape(string path, Colour fill) => $"<path d=\"{path}\" fill=\"{fill}\"/>";

    /// <summary>
    /// A string as second argument is taken as a gradient's id, never as a colour; a number
    /// converts to Colour and picks the overload above.
    /// </summary>
    public static string Shape(string path, string gradientId) => $"<path d=\"{path}\" fill=\"url(#{gradientId})\"/>";

    /// <summary>A shape that takes its fill from the group or the reference that draws it.</summary>
    public static string Shape(string path) => $"<path d=\"{path}\"/>";

    public static string Line(string path, Colour colour, double width) =>
        $"<path d=\"{path}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{Number(width)}\"/>";

    /// <summary>A row of round beads along a path.</summary>
    public static string Beads(string path, Colour colour, double size, double spacing) =>
        $"<path d=\"{path}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{Number(size)}\" "
        + $"stroke-dasharray=\".01 {Number(spacing)}\"/>";

    public static string Circle(double x, double y, double radius, Colour fill) =>
        $"<circle cx=\"{Number(x)}\" cy=\"{Number(y)}\" r=\"{Number(radius)}\" fill=\"{fill}\"/>";

    public static string Ellipse(double x, double y, double radiusX, double radiusY, Colour fill) =>
        $"<ellipse cx=\"{Number(x)}\" cy=\"{Number(y)}\" rx=\"{Number(radiusX)}\" ry=\"{Number(radiusY)}\" fill=\"{fill}\"/>";

    /// <summary>
    /// The fill reaches only content that sets none itself, such as the Shape overload that takes
    /// just a path.
    /// </summary>
    public static string Filled(Colour fill, params string[] content) => Group($"fill=\"{fill}\"", content);

    public static string Outlined(Colour colour, double width, params string[] content) =>
        Group($"stroke=\"{colour}\" stroke-width=\"{Number(width)}\"", content);

    /// <summary>
    /// Cancels an outline inherited from an outer group. A Line inside still shows, since its own
    /// stroke wins.
    /// </summary>
    public static string NoOutline(params string[] content) => Group("stroke=\"none\"", content);

    public static string Faded(double opacity, params string[] content) => Group($"opacity=\"{Number(opacity)}\"", content);

    public static string Clipped(string clipId, params string[] content) => Group($"clip-path=\"url(#{clipId})\"", content);

    /// <summary>
    /// Blur spreads past the edges of the content, so the filter's area is widened by 20% on each
    /// side to keep the soft rim from being cut off.
    /// </summary>
    public static string Blurred(double deviation, params string[] content) =>
        Definitions("<filter id=\"blur\" x=\"-20%\" y=\"-20%\" width=\"140%\" height=\"140%\">"
            + $"<feGaussianBlur stdDeviation=\"{Number(deviation)}\"/></filter>")
        + Group("filter=\"url(#blur)\"", content);

    public static string At(double x, double y, string content, double scale = 1, double turn = 0) =>
        Group($"transform=\"{Placement(x, y, scale, turn)}\"", content);

    public static string Widened(double factor, params string[] content) =>
        Group($"transform=\"scale({Number(factor)} 1)\"", content);

    /// <summary>The content and its mirror image across x = 0.</summary>
    public static string Pair(params string[] content) => string.Concat(content) + Widened(-1, content);

    /// <summary>Copies of the content turned evenly about the origin.</summary>
    public static string Around(int count, string content) =>
        string.Concat(Enumerable.Range(0, count).Select(i => At(0, 0, content, turn: 360.0 * i / count)));

    public static string Definitions(params string[] content) => $"<defs>{string.Concat(content)}</defs>";

    public static string Named(string id, params string[] content) => Group($"id=\"{id}\"", content);

    public static string Clip(string id, string path) => $"<clipPath id=\"{id}\">{Shape(path)}</clipPath>";

    /// <summary>
    /// With the default arguments the placement is empty and the transform is left out.
    /// </summary>
    public static string Use(string id, double x = 0, double y = 0, double scale = 1, double turn = 0) =>
        Placement(x, y, scale, turn) is { Length: > 0 } placement
            ? $"<use xlink:href=\"#{id}\" transform=\"{placement}\"/>"
            : $"<use xlink:href=\"#{id}\"/>";

    public static string VerticalGradient(string id, Colour top, Colour bottom) =>
        $"<linearGradient id=\"{id}\" x2=\"0\" y2=\"1\">{Stops(top, bottom)}</linearGradient>";

    /// <summary>
    /// The radius is a share of the shape's box. At .7 it is close to half the diagonal, so the rim
    /// colour falls near the corners and not at the middle of the sides.
    /// </summary>
    public static string RadialGradient(string id, Colour centre, Colour rim) =>
        $"<radialGradient id=\"{id}\" r=\".7\">{Stops(centre, rim)}</radialGradient>";

    /// <summary>
    /// Rounds to two decimals and drops trailing zeros, so 2.40 gives "2.4". Adding 0.0 turns a
    /// negative zero into plain zero; without it -0.001 would be written as "-0".
    /// </summary>
    public static string Number(double value) => (Math.Round(value, 2) + 0.0).ToString("0.##");

    private static string Stops(Colour from, Colour to) =>
        $"<stop offset=\"0\" stop-color=\"{from}\"/><stop offset=\"1\" stop-color=\"{to}\"/>";

    /// <summary>
    /// SVG applies the list from right to left: content is scaled, then turned about its own
    /// origin, then moved. Parts that change nothing are left out, so (0, -47) at scale 0.12 gives
    /// "translate(0 -47) scale(0.12)". The scale too is rounded to hundredths.
    /// </summary>
    private static string Placement(double x, double y, double scale, double turn) =>
        ((x == 0 && y == 0 ? "" : $"translate({Number(x)} {Number(y)}) ")
        + (turn == 0 ? "" : $"rotate({Number(turn)}) ")
        + (scale == 1 ? "" : $"scale({Number(scale)})")).TrimEnd();

    private static string Group(string attributes, params string[] content) => $"<g {attributes}>{string.Concat(content)}</g>";
}
