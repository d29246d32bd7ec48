namespace SlapDuel.Engine.Storage;

/// <summary>Key-value preferences of integers and strings; every change is kept at once.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
