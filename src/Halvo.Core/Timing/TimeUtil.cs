namespace Halvo.Core.Timing;

/// <summary>Texts for countdowns.</summary>
public static class TimeUtil
{
    public static string GetTimeSpan(DateTime currentTime, DateTime endTime) => SetTimeSpanDefault(endTime - currentTime);

    public static string GetTimeSpan(int seconds) => SetTimeSpanDefault(TimeSpan.FromSeconds(seconds));

    public static string GetTimeSpan(float seconds)
    {
        var now = TimeManager.Instance.Now;
        return GetTimeSpan(now, now.AddSeconds(seconds));
    }

    public static string GetTimeSpan(TimeSpan span, bool pattern) => pattern ? SetTimeSpanDefault(span) : SetTimeSpanFormat(span);

    public static string SetTimeSpanDefault(TimeSpan span) => span switch
    {
        { Ticks: <= 0 } => "0M 0S",
        { Days: > 0 } => $"{span.Days}D {span.Hours}H",
        { Hours: > 0 } => $"{span.Hours}H {span.Minutes}M",
        _ => $"{span.Minutes}M {span.Seconds}S",
    };

    public static string SetTimeSpanFormat(TimeSpan span) => span switch
    {
        { Ticks: <= 0 } => "0M : 0S",
        { Days: > 0 } => $"{span.Days:00} Day {span.Hours:00} Hour",
        { Hours: > 0 } => $"{span.Hours:00} : {span.Minutes:00} : {span.Seconds:00}",
        _ => $"{span.Minutes:00} : {span.Seconds:00}",
    };
}

/// <summary>Clock-face texts; whole days are left out.</summary>
public static class TimeSpanExtension
{
    public static string ToShortDateTime(this TimeSpan span) => $"{span.ToSuperShortDateTime()}:{span.Seconds:D2}";

    public static string ToSuperShortDateTime(this TimeSpan span) => $"{span.Hours:D2}:{span.Minutes:D2}";
}
