namespace DataCore;

/// <summary>A desktop has no notification permission to withhold, so it always answers enabled.</summary>
public sealed class DesktopNotificationChecker : INotificationChecker
{
    public bool AreNotificationsEnabledInternal() => true;

    public bool AreNotificationsEnabledSelfDisposable() => true;
}
