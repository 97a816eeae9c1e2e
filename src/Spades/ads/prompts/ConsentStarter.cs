namespace Spades.Ads;

/// <summary>Starts the consent flow with the game, which neither waits for it nor reads its outcome.</summary>
public sealed class ConsentStarter : Component
{
    protected override void OnStart() => ServiceCall.Try("Starting the consent flow", () => ConsentUtil.Instance.onCreate());
}
