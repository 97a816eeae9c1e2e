namespace Spades.Sound;

/// <summary>A sound that becomes one audio file.</summary>
internal interface ISound
{
    /// <summary>The file's name, without its extension.</summary>
    string Name { get; }

    /// <summary>The finished sound: one clip for each channel, all of one length.</summary>
    Clip[] Render(Foley foley);
}
