namespace CoreUI;

/// <summary>Where a day of the bonus stands.</summary>
public enum DailyBonusType
{
    Received = 0,
    CanReceive = 1,
    Locked = 2,
}
