/*
 * Shoots the splash while it loads, the splash when a picture is missing, and a toast. The two
 * splash pages use Launch, so that the loading itself can be watched, while the toast page uses
 * Start.
 */
using Spades.Framework;

namespace Spades.Harness;

/// <summary>The splash while the game loads, and the toast.</summary>
public static class FrameworkPages
{
    [Gallery]
    public static void Splash(Studio studio)
    {
        Driver driver = studio.Launch();
        // Without a splash on the stage the comparison is with null and gives false, so the wait
        // goes on until the scene exists and its bar has passed 0.4.
        driver.Until(() => Stage.Find<SplashScene>()?.bar.Value > 0.4f);
        studio.Shoot("splash-loading");
    }

    /// <summary>The splash of an install that lacks a card picture.</summary>
    [Gallery]
    public static void SplashFailure(Studio studio)
    {
        DirectoryInfo root = Directory.CreateTempSubdirectory("spades-assets-");
        try
        {
            string shipped = AssetFolder.Shipped.Root;
            // Other folders are linked whole, but art has to be rebuilt file by file, since a link
            // to the folder would bring the unwanted picture along.
            foreach (string entry in Directory.GetDirectories(shipped).Where(entry => Path.GetFileName(entry) != "art"))
                Directory.CreateSymbolicLink(Path.Combine(root.FullName, Path.GetFileName(entry)), entry);
            foreach (string picture in Directory.GetFiles(Path.Combine(shipped, "art"), "*.svg", SearchOption.AllDirectories))
            {
                string link = Path.Combine(root.FullName, Path.GetRelativePath(shipped, picture));
                Directory.CreateDirectory(Path.GetDirectoryName(link)!);
                if (!link.EndsWith("spades_1.svg", StringComparison.Ordinal))
                    File.CreateSymbolicLink(link, picture);
            }
            Driver driver = studio.Launch();
            // The folder is swapped before the restart, so that loading runs again from the
            // incomplete copy.
            driver.Host.Assets = new AssetFolder(root.FullName);
            driver.Restart();
            driver.Wait(3);
            studio.Shoot("splash-missing-picture");
        }
        finally
        {
            // Deleting removes the links themselves, not the shipped files they point to.
            root.Delete(recursive: true);
        }
    }

    [Gallery]
    public static void Toast(Studio studio)
    {
        Driver driver = studio.Start();
        GameComponent.LanToast("link_no_feedback", 3);
        driver.Wait(0.6f);
        studio.Shoot("toast");
    }
}
