namespace Mirelle.Desktop.Settings;

using System.Text.Json;
using System.Text.Json.Serialization;
using Mirelle.Engine.Core;

/// <summary>
/// Reads and writes settings.json. A missing file means defaults. A file that cannot be read or parsed is
/// logged once, gives defaults, and is then left alone: saving over it would throw away whatever the player
/// meant to write there. Writes go to a temporary file first and replace the old one in one rename.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    private SettingsFile(string path, DesktopSettings settings, bool keepAsIs)
    {
        Path = path;
        Settings = settings;
        KeepAsIs = keepAsIs;
    }

    public string Path { get; }
    public DesktopSettings Settings { get; }

    /// <summary>True when the file on disk could not be understood, so <see cref="Save"/> leaves it untouched.</summary>
    public bool KeepAsIs { get; }

    public static SettingsFile Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new SettingsFile(path, new DesktopSettings(), false);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings: cannot read {path} ({e.Message}); using the defaults and leaving the file as it is");
            return new SettingsFile(path, new DesktopSettings(), true);
        }
        try
        {
            if (JsonSerializer.Deserialize<DesktopSettings>(text, Json) is { } settings) return new SettingsFile(path, settings, false);
            Log.Warning($"settings: {path} holds no settings object; using the defaults and leaving the file as it is");
        }
        catch (JsonException e)
        {
            Log.Warning($"settings: {path} is not valid settings JSON ({e.Message}); using the defaults and leaving the file as it is");
        }
        return new SettingsFile(path, new DesktopSettings(), true);
    }

    /// <summary>Writes the settings; false (with a log line) when the file was not understood or cannot be written.</summary>
    public bool Save()
    {
        if (KeepAsIs) return false;
        var temp = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllText(temp, JsonSerializer.Serialize(Settings, Json) + "\n");
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings: cannot write {Path} ({e.Message})");
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings: cannot remove the temporary file {file} ({e.Message})");
        }
    }
}
