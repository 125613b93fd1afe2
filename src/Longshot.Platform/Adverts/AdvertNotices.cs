namespace Longshot.Platform.Adverts;

/// <summary>The edge of the screen a banner stands on.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>Why an advert could not be loaded or shown: a code and a description.</summary>
public readonly record struct AdvertError(int Code, string Description);

/// <summary>Where a rewarded advert was shown and what it grants in the provider's own terms.</summary>
public sealed record AdvertPlacement(string PlacementName, string RewardName, int RewardAmount);
