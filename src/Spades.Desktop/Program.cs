using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>The executable: reads the command line, takes the data folder, opens the window and runs the game.</summary>
public static class Program
{
    public const string Version = "1.0.14";

    public static int Main(string[] args)
    {
        try
        {
            return Run(CommandLine.Parse(args, Environment.GetEnvironmentVariable));
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine($"spades: {failure.Message}");
            return failure.ExitCode;
        }
        catch (Exception error) when (MissingLibrary(error) is { } missing)
        {
            // The runtime's message runs over many lines; the library's name, in quotes, is what helps.
            string[] parts = missing.Message.Split('\'');
            string name = parts.Length > 2 ? parts[1] : missing.Message.Split('\n')[0];
            Console.Error.WriteLine($"spades: The system library {name} or one that it needs is missing; scripts/play installs them.");
            return ExitCodes.Failure;
        }
    }

    private static DllNotFoundException? MissingLibrary(Exception? error) =>
        error as DllNotFoundException ?? (error is TypeInitializationException ? MissingLibrary(error.InnerException) : null);

    private static int Run(CommandLine options)
    {
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(Version);
            return ExitCodes.Success;
        }

        using DataFolderLock folderLock = DataFolderLock.Take(options.DataFolder);
        var log = new FileLog(options.DataFolder, TimeProvider.System);
        log.Write(LogLevel.Info, $"Spades {Version} starts{(options.Dev ? " as a test build (--dev)" : "")}, data in {options.DataFolder}");

        // The fonts and pictures are read while the window opens and the splash runs, the splash's own first: the
        // first picture read also readies the reader, which takes longer than the picture.
        AssetFolder.Shipped.PrepareInBackground([.. Spades.Framework.SplashLayout.Pictures, WindowIcon.Key]);
        using GameWindow window = GameWindow.Open(dataFolder: options.DataFolder, log: log);
        var host = new DesktopHost(options.DataFolder, log, window);
        try
        {
            using var app = new App(host);
            using (new QuietNativeErrors())
                host.Sound = SdlSound.Open();
            Log.Info($"Drawing with {window.Renderer}; locale \"{host.Locale}\"");
            using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            Spades.Framework.Startup.Run(options.Dev);
            // The splash shows at once, before the game starts behind it: its first drawing, which readies the
            // drawing of pictures and text, would otherwise hold up the start of the loading.
            window.Draw(app, force: true);
            window.LogsPresses = options.Dev;
            window.Run(app);
            log.Write(LogLevel.Info, "Spades stopped.");
            return ExitCodes.Success;

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                window.RequestClose();
            }
        }
        finally
        {
            (host.Sound as IDisposable)?.Dispose();
        }
    }
}
