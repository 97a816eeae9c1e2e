namespace Spades.Rules;

/// <summary>The names and faces of the three computer seats, as the JSON that is saved with a match.</summary>
public interface ISeatIdentities
{
    string Save(Player seat);

    /// <summary>Whether <see cref="Load"/> would succeed with this text. It changes nothing and never throws.</summary>
    bool IsUsable(string json);

    void Load(Player seat, string json);
}
