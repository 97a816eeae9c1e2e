using Spades.Framework;

namespace Spades.Home;

/// <summary>A list of pictures, each named by what it shows, such as the avatars "B1" and "G1".</summary>
public sealed class SpriteArrayRes : Component
{
    public IReadOnlyList<Sprite> sprites = [];
}
