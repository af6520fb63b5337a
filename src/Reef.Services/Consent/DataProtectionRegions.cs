using System.Globalization;

namespace Reef.Services.Consent;

/// <summary>The regions whose data-protection rules ask for consent to personalised adverts.</summary>
public static class DataProtectionRegions
{
    // The European Economic Area, the United Kingdom and Switzerland.
    static readonly HashSet<string> Regions = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT",
        "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    };

    public static bool Apply(string region) => Regions.Contains(region);

    /// <summary>The region of <paramref name="overrideRegion"/> when set, otherwise the system's.</summary>
    public static string Resolve(string overrideRegion)
    {
        if (overrideRegion.Length > 0)
            return overrideRegion;
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
