namespace Pelnor.Engine;

/// <summary>A UTC clock that stands where it is put.</summary>
public sealed class ManualCalendar : TimeProvider
{
    public DateTime UtcNow { get; set; } = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);
}
