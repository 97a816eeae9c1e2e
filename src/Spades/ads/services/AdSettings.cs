/*
 * Reads the settings from a JSON file in the catalogue when Current is first used, and serves that
 * same record afterwards. The nested Loaded does the reading, because it can be constructed
 * without arguments, which the record's required members rule out for AdSettings itself.
 */
using System.Text.Json;
using Spades.Framework;

namespace Spades.Ads;

/// <summary>The accounts with the outside services: unit identifiers, tokens and the service domain.</summary>
public sealed record AdSettings
{
    private const string File = "data/services.json";

    public static AdSettings Current => Shared<Loaded>.Value.Settings;

    public required string ServiceDomain { get; init; }
    public required IReadOnlyList<string> TestDevices { get; init; }
    public required string MediationBanner { get; init; }
    public required string MediationInter { get; init; }
    public required string MediationReward { get; init; }
    public required string NetworkFirstBanner { get; init; }
    public required string NetworkSecondBanner { get; init; }
    public required string NetworkReward { get; init; }
    public required string BiddingAppId { get; init; }
    public required string BiddingBannerAd { get; init; }
    public required string BiddingLeaderAd { get; init; }
    public required string BiddingInterAd { get; init; }
    public required string RewardedInterstitial { get; init; }
    public required string AppOpen { get; init; }

    /// <summary>The attribution event for each milestone of matches won.</summary>
    public required IReadOnlyDictionary<int, string> WinCountTokens { get; init; }

    private sealed class Loaded
    {
        /// <summary>
        /// The web defaults match names in camel case and ignore case, so serviceDomain in the file
        /// fills ServiceDomain.
        /// </summary>
        private static readonly JsonSerializerOptions Web = new(JsonSerializerDefaults.Web);

        /// <summary>
        /// A file whose whole content is the JSON word null gives no record, and so throws here.
        /// </summary>
        public AdSettings Settings { get; } = GameJson.Read<AdSettings>(Catalogue.Text(File), Web)
            ?? throw new InvalidDataException($"{File} holds no settings.");
    }
}
