namespace VelmoraSDK;

/// <summary>The services layer's log line and its small conversions.</summary>
public static class VM_Utils
{
    public const string Prefix = "====> Velmora SDK: ";

    /// <summary>Writes <paramref name="message"/> with the layer's prefix: warning as a warning, log as information, anything else as an error.</summary>
    public static void Log(string message, LogType type = LogType.Log)
    {
        if (!IsLogging) return;
        var line = Prefix + message;
        switch (type)
        {
            case LogType.Warning: Mirelle.Engine.Core.Log.Warning(line); break;
            case LogType.Log: Mirelle.Engine.Core.Log.Info(line); break;
            default: Mirelle.Engine.Core.Log.Error(line); break;
        }
    }

    /// <summary>False while the engine log is off, so callers can skip building a line nobody reads.</summary>
    public static bool IsLogging => Mirelle.Engine.Core.Log.Enabled || Mirelle.Engine.Core.Log.ForceEnabled;

    public static bool StringToBool(string? input) => string.Equals(input?.ToLowerInvariant(), "true", StringComparison.Ordinal);

    public static bool IntToBool(int input) => input == 1;

    public static int BoolToInt(bool input) => input ? 1 : 0;
}
