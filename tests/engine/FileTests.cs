/*
 * Tests what the engine leaves on disk: the preferences file and the rolling log. The preferences
 * tests write through Preferences, flush or not, and then kill the driver, so that the next read
 * shows what the file held and not what was in memory. They damage or block the file by hand in
 * between, using the path that DataFolder gives.
 */
namespace Spades.Tests.Engine;

public class FileTests
{
    [Fact]
    public void PreferencesShareOneKeySpaceAndReadsSeeUnflushedWritesButOnlyAFlushLasts()
    {
        using var host = new HeadlessHost();
        using var driver = new Driver(host: host);
        Preferences.SetInt("coins", 500);
        Preferences.SetString("name", "Ann");
        Assert.Equal(500, Preferences.GetInt("coins"));
        // The key holds an int, so a string read gets the string default; an int read of a string
        // likewise gets the default passed in.
        Assert.Equal("", Preferences.GetString("coins"));
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Preferences.SetString("coins", "many");
        Assert.Equal(0, Preferences.GetInt("coins"));

        driver.Kill();
        Assert.False(Preferences.Has("name"));
        Preferences.SetString("name", "Ben");
        Preferences.Flush();
        driver.Kill();
        Assert.Equal("Ben", Preferences.GetString("name"));
    }

    [Fact]
    public void ASaveReplacesTheFileWholeAndAFailedOneLeavesThePreviousFileAndStaysPending()
    {
        using var driver = new Driver();
        Preferences.SetInt("level", 3);
        Preferences.Flush();
        string path = DataFolder.PathOf(Preferences.FileName);
        string before = File.ReadAllText(path);
        // The preferences file stands alone, so a finished save leaves no temporary file behind.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(driver.Host.DataFolder).Select(Path.GetFileName));

        // A folder where the temporary file would go makes the write fail, as a full disk would.
        Directory.CreateDirectory(path + ".tmp");
        Preferences.SetInt("level", 4);
        Preferences.Flush();
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains(Preferences.FileName));

        Directory.Delete(path + ".tmp");
        // Nothing is set between the two flushes, so level 4 can reach the file only if the failed
        // save was still pending.
        Preferences.Flush();
        driver.Kill();
        Assert.Equal(4, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("{\"coins\": 5")]
    [InlineData("[1, 2]")]
    [InlineData("\u00ff\u00fe not text")]
    [InlineData("")]
    public void ADamagedFileIsSetAsideUnderAnotherNameAndNeverOverwritten(string content)
    {
        using var driver = new Driver();
        string path = DataFolder.PathOf(Preferences.FileName);
        // Latin-1 writes these two characters as the single bytes FF and FE, which are never valid
        // in UTF-8.
        File.WriteAllText(path, content, content.StartsWith('\u00ff') ? System.Text.Encoding.Latin1 : System.Text.Encoding.UTF8);
        // The first name is taken, so the damaged file has to go to ".damaged2" and leave the
        // older one alone.
        File.WriteAllText(path + ".damaged", "an older one");
        byte[] damaged = File.ReadAllBytes(path);

        driver.Kill();
        // Nothing is salvaged, not even the 5 that can still be read in the cut-off case.
        Assert.Equal(0, Preferences.GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged2"));
        Assert.Equal("an older one", File.ReadAllText(path + ".damaged"));
        Assert.Contains(driver.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("set aside"));

        Preferences.SetInt("coins", 1);
        Preferences.Flush();
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged2"));
    }

    [Fact]
    public void TheRollingLogStaysWithinItsBound()
    {
        string folder = Directory.CreateTempSubdirectory("spades-log-").FullName;
        try
        {
            string path = Path.Combine(folder, "game.log");
            var file = new RollingFile(path, 1000);
            // Each line is 50 bytes with its line break, so 100 lines make 5000 and the file must
            // roll several times. The bound holds for each file, so the two together may reach
            // 2000.
            for (int i = 0; i < 100; i++)
                file.AppendLine($"line {i:000} {new string('x', 40)}");
            Assert.InRange(new FileInfo(path).Length, 1, 1000);
            Assert.InRange(new FileInfo(path + ".old").Length, 900, 1000);
            Assert.EndsWith($"line 099 {new string('x', 40)}\n", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
