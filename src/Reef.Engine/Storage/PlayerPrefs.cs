using Reef.Engine.Hosting;

namespace Reef.Engine.Storage;

/// <summary>The preferences store of the running game. Changes are written at the end of the frame they were made in.</summary>
public static class PlayerPrefs
{
    static PreferencesStore Store => GameEngine.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>A flag stored as "true" or "false"; see <see cref="PreferencesStore.GetBool"/>.</summary>
    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>The last write failed; see <see cref="PreferencesStore.SaveFailing"/>.</summary>
    public static bool SaveFailing => Store.SaveFailing;
}
