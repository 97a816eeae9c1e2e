using Spades.Rules;

namespace Spades.Players;

/// <summary>Saves and restores the computer seats' identities for the match record.</summary>
public sealed class SeatIdentities : ISeatIdentities
{
    public string Save(Player seat) => (Bot.Of(seat).botInfo ?? new BotInfo()).ToJson();

    public bool IsUsable(string json) => BotInfo.FromJson(json) is not null;

    public void Load(Player seat, string json) => Bot.Of(seat).LoadBot(BotInfo.FromJson(json));
}
