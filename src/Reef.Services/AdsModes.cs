namespace Reef.Services;

/// <summary>The names of the ads modes as the command line and the settings file write them.</summary>
public static class AdsModes
{
    public static bool TryParse(string text, out AdsMode mode)
    {
        switch (text)
        {
            case "normal":
                mode = AdsMode.Normal;
                return true;
            case "always":
                mode = AdsMode.Always;
                return true;
            case "none":
                mode = AdsMode.None;
                return true;
            default:
                mode = AdsMode.Normal;
                return false;
        }
    }
}
