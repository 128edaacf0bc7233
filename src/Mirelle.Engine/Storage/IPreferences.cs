namespace Mirelle.Engine.Storage;

/// <summary>
/// The key-value preferences store: integers and strings under string keys, kept across launches.
/// Every set is durable before it returns.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
}
