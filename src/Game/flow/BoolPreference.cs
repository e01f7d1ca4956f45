using Engine.Services;

/// <summary>
/// Boolean preferences are stored as the strings "True" and "False" and read back with letter case and
/// surrounding white space ignored. A stored value that is not a boolean counts as missing.
/// </summary>
internal static class BoolPreference
{
    public static void Write(Preferences preferences, string key, bool value) => preferences.SetString(key, value ? "True" : "False");

    public static bool TryRead(Preferences preferences, string key, out bool value)
    {
        value = false;
        return preferences.HasKey(key) && bool.TryParse(preferences.GetString(key).Trim(), out value);
    }
}
