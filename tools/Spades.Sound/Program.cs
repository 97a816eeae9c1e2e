/*
 * Renders the sounds named on the command line, or the whole catalogue when only a folder is
 * given, and writes each one there as an Ogg file. Names are checked against the catalogue before
 * the folder is created, so a misspelt one leaves nothing behind. Bad arguments exit with 2, a
 * failed encoder start or file operation with 1.
 */
using System.ComponentModel;
using Spades.Sound;

if (args.Length == 0)
{
    Console.Error.WriteLine("Usage: Spades.Sound OUTPUT_FOLDER [SOUND_NAME ...]");
    return 2;
}

ISound[] sounds = [.. CardCues.All, .. InterfaceCues.All, .. RewardCues.All, .. Fanfares.All, new LoungeMusic(), new CountdownMusic()];
var folder = args[0];
var wanted = args[1..];
if (wanted.Except(sounds.Select(sound => sound.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no sound named '{unknown}'.");
    return 2;
}

try
{
    Directory.CreateDirectory(folder);
    foreach (var sound in sounds.Where(sound => wanted.Length == 0 || wanted.Contains(sound.Name)))
    {
        // A fresh Foley seeded by the sound's own name keeps its random draws independent of which
        // other sounds are rendered.
        var channels = sound.Render(new Foley(seedName: sound.Name));
        OggEncoder.Write(Path.Combine(folder, sound.Name + ".ogg"), channels);
        Console.WriteLine($"{sound.Name,-18} {channels[0].Seconds,6:F2} s  {Loudness.Of(channels[0]),6:F1} dB");
    }

    return 0;
}
catch (Win32Exception error)
{
    Console.Error.WriteLine($"Could not run oggenc (package vorbis-tools): {error.Message}");
    return 1;
}
catch (IOException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
