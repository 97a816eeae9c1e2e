namespace Spades.Table;

/// <summary>Lets a decoration's particle burst be started from outside, by whatever the scene binds to it.</summary>
public sealed class ParticlePlay : Component
{
    public Particles? particle { get; set; }

    public void Play() => particle?.Play();
}
