namespace Spades.Harness;

/// <summary>A step of a script or a test could not be carried out, or the game logged an exception.</summary>
public sealed class HarnessException(string message) : Exception(message);
