/*
 * Wraps the Preferences key-value store in typed getters and setters. Each getter reports
 * separately whether the key is present, so a stored 0 can be told from a missing entry. Writes
 * and deletions alike go through Change, which applies them and then saves.
 */
using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Typed access to the stored preferences. A getter answers whether the key exists; every write is saved at once.</summary>
public sealed class LocalPlayerDataManager : IService
{
    public bool HasEntry(string key) => Preferences.HasKey(key);

    public bool GetBool(string key, out bool value)
    {
        // Booleans share the integer storage: SetBool writes 1 or 0, and any nonzero number reads
        // back as true.
        value = Preferences.GetInt(key) != 0;
        return HasEntry(key);
    }

    public bool GetInt(string key, out int value)
    {
        value = Preferences.GetInt(key);
        return HasEntry(key);
    }

    public bool GetFloat(string key, out float value)
    {
        value = Preferences.GetFloat(key);
        return HasEntry(key);
    }

    public bool GetString(string key, [NotNullWhen(true)] out string? value)
    {
        // The key is checked first, so a missing entry comes out as null.
        value = HasEntry(key) ? Preferences.GetString(key) : null;
        return value != null;
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetInt(string key, int value) => Change(() => Preferences.SetInt(key, value));

    public void SetFloat(string key, float value) => Change(() => Preferences.SetFloat(key, value));

    public void SetString(string key, string value) => Change(() => Preferences.SetString(key, value));

    /// <summary>Adds 1 and answers the value from before.</summary>
    public int IncInt(string key)
    {
        var before = Preferences.GetInt(key);
        SetInt(key, before + 1);
        return before;
    }

    public void DeleteEntry(string key) => Change(() => Preferences.Delete(key));

    public void ClearAll() => Change(Preferences.DeleteAll);

    static void Change(Action change)
    {
        // The save must come second, or it would store the state from before the change.
        change();
        Preferences.Save();
    }
}
