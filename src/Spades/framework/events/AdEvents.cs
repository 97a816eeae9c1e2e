namespace Spades.Framework;

/// <summary>A rewarded video has begun.</summary>
public sealed class VideoAdShowEvt : BaseEvt;

/// <summary>The screen changed its shape, so the banner needs placing again.</summary>
public sealed class TransformDimensionChangeEvt : BaseEvt
{
    public bool port { get; set; }
}
