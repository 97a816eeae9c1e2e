/*
 * Writes one SVG file per card and per avatar, taking the markup from Deck and Cast. Main settles
 * the folder first and returns 1 without writing if there is none.
 */
namespace Spades.Art;

/// <summary>Redraws the cards and the avatars into assets/art, or into the folder given as the only argument.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? artFolder = args.Length > 0 ? args[0] : FindArtFolder();
        if (artFolder is null)
        {
            Console.Error.WriteLine("Run this inside the repository, or name the folder to write to.");
            return 1;
        }

        Write(Path.Combine(artFolder, "cards"), Deck.Pictures());
        Write(Path.Combine(artFolder, "avatars"), Cast.Everyone.Select(person => (person.Name, person.Draw())));
        return 0;
    }

    private static string? FindArtFolder()
    {
        // Climbs from the current directory to the root and stops at the first folder holding the
        // solution file, so the tool works from any depth inside the repository.
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Spades.slnx")))
                return Path.Combine(folder.FullName, "assets", "art");
        }

        return null;
    }

    private static void Write(string folder, IEnumerable<(string Name, string Markup)> pictures)
    {
        Directory.CreateDirectory(folder);
        // A file of the same name is overwritten, but nothing is deleted, so a renamed picture
        // leaves its old file behind.
        foreach (var (name, markup) in pictures)
            File.WriteAllText(Path.Combine(folder, name + ".svg"), markup);
        Console.WriteLine($"Wrote {folder}");
    }
}
