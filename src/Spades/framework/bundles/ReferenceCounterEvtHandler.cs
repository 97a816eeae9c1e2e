namespace Spades.Framework;

/// <summary>Hears that nobody holds a name any more.</summary>
public interface ReferenceCounterEvtHandler
{
    void OnRefrenceZero(string name);
}
