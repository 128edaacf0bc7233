/*
 * Chooses the folder rules in DesktopFolders.Resolve, where Linux is the fallback.
 */
namespace Mirelle.Desktop.Hosting;

public enum DesktopPlatform { Linux, Windows, MacOS }
