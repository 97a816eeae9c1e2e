using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Spades.Tests.Ads;

/// <summary>Decides what becomes of one call into a service; <paramref name="proceed"/> makes the real call.</summary>
public delegate object? Tamper(string call, object?[] arguments, Func<object?> proceed);

/// <summary>Stands between the game and a real service, and everything that the service hands out, to make single calls misbehave.</summary>
public class Tampered : DispatchProxy
{
    private object real = null!;
    private Tamper tamper = null!;

    public static T Around<T>(T real, Tamper tamper) where T : class => (T)Wrap(typeof(T), real, tamper);

    /// <summary>Makes the named calls throw, or every call if none is named.</summary>
    public static T Failing<T>(T real, params string[] calls) where T : class => Around(real, (call, _, proceed) =>
        calls.Length == 0 || calls.Contains(call) ? throw new IOException($"{call} is out of order.") : proceed());

    /// <summary>Makes a call do nothing but give this answer.</summary>
    public static T Answering<T>(T real, string name, object? answer = null) where T : class =>
        Around(real, (call, _, proceed) => call == name ? answer : proceed());

    protected override object? Invoke(MethodInfo? method, object?[]? arguments) => tamper(method!.Name, arguments ?? [], () =>
    {
        try
        {
            object? result = method.Invoke(real, arguments);
            return result is not null && method.ReturnType.IsInterface ? Wrap(method.ReturnType, result, tamper) : result;
        }
        catch (TargetInvocationException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerException!);
            throw;
        }
    });

    private static object Wrap(Type service, object real, Tamper tamper)
    {
        var proxy = (Tampered)Create(service, typeof(Tampered));
        (proxy.real, proxy.tamper) = (real, tamper);
        return proxy;
    }
}
