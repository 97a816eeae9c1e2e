using System.Reflection;
using System.Runtime.ExceptionServices;
using Spades.Ads;

namespace Spades.Harness;

/// <summary>Stands in front of an advertising service and makes a share of its calls throw, as a service out of order would.</summary>
public class FlakyService : DispatchProxy
{
    private object real = null!;
    private double share;
    private Random random = null!;

    /// <summary>Puts the ad services behind proxies that fail that share of their calls, drawn from <paramref name="random"/>.</summary>
    public static void Break(OutsideServices services, double share, Random random)
    {
        services.Ads = Wrap(services.Ads, share, random);
        services.RewardedInterstitials = Wrap(services.RewardedInterstitials, share, random);
        services.AppOpenAds = Wrap(services.AppOpenAds, share, random);
    }

    public static T Wrap<T>(T real, double share, Random random) where T : class
    {
        T proxy = Create<T, FlakyService>();
        var flaky = (FlakyService)(object)proxy;
        (flaky.real, flaky.share, flaky.random) = (real, share, random);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        if (random.NextDouble() < share)
            throw new IOException($"{method!.Name} is out of order.");
        try
        {
            return method!.Invoke(real, arguments);
        }
        catch (TargetInvocationException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerException!);
            throw;
        }
    }
}
