namespace Spades.Home;

/// <summary>A cool-down on game time that keeps a button from being used again too soon.</summary>
public sealed class InteractionBuffer : Component
{
    public float uninteractionSeconds = 2;
    private float coldDown;
    private bool interactable = true;

    public bool IsInteractable => interactable;

    public void Interacted()
    {
        interactable = false;
        coldDown = uninteractionSeconds;
    }

    protected override void OnUpdate()
    {
        if (coldDown <= 0)
            interactable = true;
        else
            coldDown -= Time.Delta;
    }
}
