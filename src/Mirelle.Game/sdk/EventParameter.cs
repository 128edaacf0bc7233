namespace VelmoraSDK;

/// <summary>One named value of an event: text or a number.</summary>
public readonly record struct EventParameter(string Name, string? Text, double Number, bool IsNumber)
{
    public static EventParameter Of(string name, string value) => new(name, value, 0, false);

    public static EventParameter Of(string name, double value) => new(name, null, value, true);

    public override string ToString() => IsNumber ? $"{Name}={Number.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"{Name}={Text}";
}
