namespace VelmoraSDK;

using DataCore;
using Mirelle.Engine.Routines;

/// <summary>
/// Asks the system whether the game may post notifications. On the desktop nothing withholds them, so the
/// answer is yes, but the waiting path is the same one a phone takes.
/// </summary>
public sealed class NotificationChecker : VM_Singleton<NotificationChecker>
{
    public INotificationChecker? _utilsClass;

    /// <summary>Makes the helper for one call; the desktop's needs nothing released.</summary>
    public Func<INotificationChecker> makeHelper = static () => new DesktopNotificationChecker();

    public bool AreNotificationsEnabledInternal() => (_utilsClass ??= makeHelper()).AreNotificationsEnabledInternal();

    public bool AreNotificationsEnabledSelfDisposable()
    {
        var helper = makeHelper();
        try
        {
            return helper.AreNotificationsEnabledSelfDisposable();
        }
        finally
        {
            (helper as IDisposable)?.Dispose();
        }
    }

    /// <summary>Runs <paramref name="act"/> as soon as notifications are enabled, asking once a frame.</summary>
    public void CheckNotificationPermission(Action? act) => StartRoutine(WaitForPermission(act));

    private IEnumerator<object?> WaitForPermission(Action? act)
    {
        while (!(AreNotificationsEnabledInternal() || AreNotificationsEnabledSelfDisposable())) yield return Wait.NextFrame;
        act?.Invoke();
    }
}
