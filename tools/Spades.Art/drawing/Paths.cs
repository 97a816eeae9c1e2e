using System.Text;
using System.Text.RegularExpressions;

namespace Spades.Art;

/// <summary>Builds path data for outlines that are easier to describe than to write out.</summary>
internal static partial class Paths
{
    /// <summary>
    /// Closes the right half of an outline with its mirror image across x = 0.
    /// The half is written with absolute M, L, Q and C commands only.
    /// </summary>
    public static string Symmetric(string half)
    {
        var commands = Command().Matches(half);
        var mirroredPoints = new Stack<string>(
            Point().Matches(half).Select(point => $"{Number(-double.Parse(point.Groups[1].Value))} {point.Groups[2].Value}"));

        var path = new StringBuilder(half).Append('L').Append(mirroredPoints.Pop());
        foreach (var command in commands.Skip(1).Reverse())
        {
            var points = Point().Matches(command.Value).Select(_ => mirroredPoints.Pop());
            path.Append(command.Value[0]).AppendJoin(' ', points);
        }

        return path.Append('Z').ToString();
    }

    public static string RoundedBox(double x, double y, double width, double height, double radius)
    {
        string r = Number(radius), across = Number(width - 2 * radius), down = Number(height - 2 * radius);
        string arc = $"a{r} {r} 0 0 1 ";
        return $"M{Number(x + radius)} {Number(y)}h{across}{arc}{r} {r}v{down}{arc}-{r} {r}"
            + $"h-{across}{arc}-{r} -{r}v-{down}{arc}{r} -{r}Z";
    }

    public static string Ring(double x, double y, double radius)
    {
        string r = Number(radius), diameter = Number(2 * radius);
        return $"M{Number(x - radius)} {Number(y)}a{r} {r} 0 1 0 {diameter} 0a{r} {r} 0 1 0 -{diameter} 0Z";
    }

    /// <summary>An ellipse whose edge is a row of bumps: curls, petals, a rosette.</summary>
    public static string Scalloped(double x, double y, double radiusX, double radiusY, int bumps)
    {
        string bump = Number(1.15 * Math.Max(radiusX, radiusY) * Math.Sin(Math.PI / bumps));
        string Corner(int i)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * i / bumps);
            return $"{Number(Math.Round(x + radiusX * sin, 1))} {Number(Math.Round(y - radiusY * cos, 1))}";
        }

        return $"M{Corner(0)}{string.Concat(Enumerable.Range(1, bumps).Select(i => $"A{bump} {bump} 0 0 1 {Corner(i)}"))}Z";
    }

    /// <summary>Repeats a motif, written with relative commands, in rows that are staggered like bricks.</summary>
    public static string Staggered(string motif, (double X, double Y) start, (double X, double Y) step, int columns, int rows) =>
        string.Concat(
            from row in Enumerable.Range(0, rows)
            from column in Enumerable.Range(0, columns)
            select $"M{Number(start.X + (column + row % 2 / 2.0) * step.X)} {Number(start.Y + row * step.Y)}{motif}");

    [GeneratedRegex("[MLQC][^MLQC]+")]
    private static partial Regex Command();

    [GeneratedRegex(@"(-?[\d.]+) (-?[\d.]+)")]
    private static partial Regex Point();
}
