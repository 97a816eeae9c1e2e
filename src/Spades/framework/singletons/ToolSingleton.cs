using System.Diagnostics.CodeAnalysis;

namespace Spades.Framework;

/// <summary>A plain object that is made on first use, and whose constructor may be private.</summary>
public abstract class ToolSingleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors)] T>
    where T : class
{
    public static T GetInstance() => InstanceSlot<T>.Current.Instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
