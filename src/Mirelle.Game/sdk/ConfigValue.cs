namespace VelmoraSDK;

using System.Globalization;
using System.Text.Json;

/// <summary>
/// One value of the remote document (or a registered default), readable as a number, a switch or text. A value
/// that does not read as the asked type says so through the Try readers instead of turning into 0 or false.
/// </summary>
public readonly struct ConfigValue
{
    private readonly JsonElement _element;
    private readonly bool _present;

    public ConfigValue(JsonElement element, ValueSource source)
    {
        _element = element;
        _present = true;
        Source = source;
    }

    public ValueSource Source { get; }

    public static ConfigValue Static => default;

    public bool TryDouble(out double value)
    {
        value = 0;
        if (!_present) return false;
        return _element.ValueKind switch
        {
            JsonValueKind.Number => _element.TryGetDouble(out value),
            JsonValueKind.String => double.TryParse(_element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value),
            _ => false,
        };
    }

    public bool TryBoolean(out bool value)
    {
        value = false;
        if (!_present) return false;
        switch (_element.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: return true;
            case JsonValueKind.Number when _element.TryGetDouble(out var n) && n is 0 or 1: value = n == 1; return true;
            case JsonValueKind.String:
                switch (_element.GetString()?.Trim().ToLowerInvariant())
                {
                    case "true" or "1" or "yes" or "on": value = true; return true;
                    case "false" or "0" or "no" or "off": return true;
                }
                return false;
            default: return false;
        }
    }

    /// <summary>Text as stored: a string as it is, an object or list as its JSON, a number or switch as written.</summary>
    public string StringValue => !_present ? "" : _element.ValueKind switch
    {
        JsonValueKind.String => _element.GetString() ?? "",
        JsonValueKind.Null or JsonValueKind.Undefined => "",
        _ => _element.GetRawText(),
    };

    public double DoubleValue => TryDouble(out var v) ? v : 0;

    public bool BooleanValue => TryBoolean(out var v) && v;
}
