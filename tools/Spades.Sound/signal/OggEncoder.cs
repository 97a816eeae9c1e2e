using System.Diagnostics;

namespace Spades.Sound;

/// <summary>Writes clips as an Ogg Vorbis file by piping them through oggenc.</summary>
internal static class OggEncoder
{
    public static void Write(string path, Clip[] channels)
    {
        // Without a fixed serial number the encoder picks a random one and every run would change every file.
        string[] arguments =
        [
            "--quiet", "--quality=5", "--serial=1", "--raw", "--raw-bits=16", $"--raw-rate={Clip.SampleRate}",
            $"--raw-chan={channels.Length}", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })
            ?? throw new IOException("oggenc did not start.");

        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Length; i++)
            {
                foreach (var channel in channels)
                    input.Write(checked((short)Math.Round(channel[i] * short.MaxValue)));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path} (exit code {encoder.ExitCode}).");
    }
}
