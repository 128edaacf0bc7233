namespace Mirelle.Desktop.CommandLine;

/// <summary>Parsed options, or the message that explains what is wrong with the command line.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;
}
