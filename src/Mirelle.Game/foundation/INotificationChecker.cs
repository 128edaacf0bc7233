namespace DataCore;

/// <summary>Asks the system whether the game may post notifications.</summary>
public interface INotificationChecker
{
    /// <summary>Asks the checker's long-lived system helper.</summary>
    bool AreNotificationsEnabledInternal();

    /// <summary>Asks a helper made for this one call and released after it.</summary>
    bool AreNotificationsEnabledSelfDisposable();
}
