using Reef.Engine.Storage;

namespace Reef.Services.Consent;

/// <summary>The dialog's own entries in the preferences store: "consent_" and the identifier, "yes" or "no".</summary>
public sealed class ConsentStore(PreferencesStore prefs)
{
    public const string KeyPrefix = "consent_";

    public ConsentStatus Get(string identifier) => prefs.GetString(KeyPrefix + identifier, "") switch
    {
        "yes" => ConsentStatus.Yes,
        "no" => ConsentStatus.No,
        _ => ConsentStatus.Unknown,
    };

    public void Set(string identifier, bool value)
    {
        prefs.SetString(KeyPrefix + identifier, value ? "yes" : "no");
        prefs.Save();
    }
}
