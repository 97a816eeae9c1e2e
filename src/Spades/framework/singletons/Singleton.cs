namespace Spades.Framework;

/// <summary>A plain object that is made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => Shared<T>.Value;
}
