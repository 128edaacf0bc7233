namespace Mirelle.Game.Tests.foundation;

using DataCore;

/// <summary>A notification checker with a chosen answer that records the permission prompts asked for.</summary>
public sealed class RecordingNotifications(bool enabled) : INotificationChecker, IPermissionRequester
{
    public List<string> Requests { get; } = new();

    public bool FailRequests { get; init; }

    public bool AreNotificationsEnabledInternal() => enabled;

    public bool AreNotificationsEnabledSelfDisposable() => enabled;

    public void RequestUserPermission(string permission)
    {
        Requests.Add(permission);
        if (FailRequests) throw new InvalidOperationException("the system refused to show the prompt");
    }
}
