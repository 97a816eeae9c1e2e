using System.Globalization;

namespace Spades.Framework;

/// <summary>Prints amounts of coins and experience briefly.</summary>
public static class NumberTransfer
{
    /// <summary>"9999", "15K", "2M": always rounded down, so that nobody is shown more than they have.</summary>
    public static string TransferToString(long number) => number switch
    {
        >= 1_000_000 => $"{number / 1_000_000}M",
        >= 10_000 => $"{number / 1_000}K",
        _ => number.ToString(CultureInfo.InvariantCulture),
    };
}
