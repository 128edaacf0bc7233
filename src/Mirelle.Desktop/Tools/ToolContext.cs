namespace Mirelle.Desktop.Tools;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Hosting;

/// <summary>What a content tool gets: the options (its value and --out among them), the folders and the output streams.</summary>
public sealed record ToolContext(DesktopOptions Options, DesktopFolders Folders, TextWriter Out, TextWriter Error);
