namespace Mirelle.Engine.Core;

/// <summary>The wall clock in UTC. Tests set <see cref="Fixed"/> to pin the date.</summary>
public sealed class UtcClock
{
    public DateTime? Fixed { get; set; }

    public DateTime UtcNow => Fixed ?? DateTime.UtcNow;

    public DateTime Today => UtcNow.Date;
}
