/*
 * Tests three parts of the desktop host on their own: the lock on the data folder, the pacer of
 * the frames and the log file. The lock and the log work on real temporary folders, which are
 * removed in finally blocks. Time is handed in, to the pacer as a function and to the log as a
 * fixed clock, so their results do not depend on the machine's speed or date.
 */
using Spades.Desktop;

namespace Spades.Tests.Desktop;

public class HostPartsTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsTurnedAwayAndTouchesNothing()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("spades-lock-");
        try
        {
            string data = Path.Combine(folder.FullName, "data");
            // The folder does not exist yet: taking the lock makes it, and the lock is held until
            // the block ends.
            using (DataFolderLock.Take(data))
            {
                File.WriteAllText(Path.Combine(data, "preferences.json"), "{}");
                // Paths with their write times, compared again after the refusal, show a file
                // added, removed or rewritten by the second attempt.
                var before = Directory.GetFiles(data).ToDictionary(file => file, File.GetLastWriteTimeUtc);
                StartupFailure failure = Assert.Throws<StartupFailure>(() => DataFolderLock.Take(data));
                Assert.Equal(ExitCodes.Busy, failure.ExitCode);
                Assert.Equal($"Spades is already running with the data folder {data}.", failure.Message);
                Assert.Equal(before, Directory.GetFiles(data).ToDictionary(file => file, File.GetLastWriteTimeUtc));
            }
            // Once the first copy has gone, the folder is free again.
            DataFolderLock.Take(data).Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsOneClearFailure()
    {
        // A plain file stands where a parent folder would have to be, so making the folder must
        // fail.
        string file = Path.GetTempFileName();
        try
        {
            StartupFailure failure = Assert.Throws<StartupFailure>(() => DataFolderLock.Take(Path.Combine(file, "Spades")));
            Assert.Equal(ExitCodes.Failure, failure.ExitCode);
            Assert.StartsWith($"Cannot make the data folder {file}/Spades", failure.Message);
            Assert.DoesNotContain('\n', failure.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void ThePacerKeepsTheRhythmAndAfterAPauseTheFirstFrameIsShort()
    {
        const double Period = 1 / 60.0;
        double now = 0;
        // The pacer reads the variable itself, so assigning to now moves its clock.
        var pacer = new FramePacer(() => now);
        Assert.Equal(0, pacer.Remaining);
        now = 0.001;
        Assert.Equal(0.001, pacer.Tick(60), 0.0001);
        Assert.Equal(Period - 0.001, pacer.Remaining, 0.0001);

        // A frame that comes a little late keeps the beat; one after a long stall starts a new one.
        now = Period + 0.005;
        // The time since the last tick: Period + 0.005 less 0.001.
        Assert.Equal(Period + 0.004, pacer.Tick(60), 0.0001);
        // The next beat stays at two periods from the start, so about 11.7 ms remain and not a
        // full 16.7.
        Assert.Equal(2 * Period - now, pacer.Remaining, 0.0001);
        now = 5;
        pacer.Tick(60);
        Assert.Equal(Period, pacer.Remaining, 0.0001);

        // Coming back after frames were held, the first frame covers one period, not the time away.
        now = 100;
        pacer.Restart(120);
        Assert.Equal(0, pacer.Remaining);
        Assert.Equal(1 / 120.0, pacer.Tick(120), 0.0001);
    }

    [Fact]
    public void TheFileLogIsBoundedAndStampedInTheInvariantForm()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("spades-log-");
        try
        {
            // The 89 milliseconds check that the fraction is padded to three digits, .089.
            var log = new FileLog(folder.FullName, new FixedClock(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.Zero)));
            log.Write(LogLevel.Warning, "No sound device");
            Assert.Equal("2026-03-04 05:06:07.089 WARNING No sound device\n", File.ReadAllText(log.Path));
            string line = new('x', 1000);
            // Writes about twice MaxBytes, so the log has to move its older lines to the .old file
            // and start again.
            for (int i = 0; i < 2 * FileLog.MaxBytes / line.Length; i++)
                log.Write(LogLevel.Info, line);
            Assert.InRange(new FileInfo(log.Path).Length, 1, FileLog.MaxBytes);
            Assert.InRange(new FileInfo(log.Path + ".old").Length, 1, FileLog.MaxBytes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only the UTC time is fixed. Local time would still follow the machine's zone, so the stamp
    /// expected above has to be UTC.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
