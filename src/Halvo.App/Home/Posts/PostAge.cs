/*
 * Words a post's date for its row: a full date for another day or a time still to come, and
 * otherwise the largest of hours, minutes or seconds that differs.
 */
using Halvo.Engine.Localization;

namespace Halvo.App.Home.Posts;

public static class PostAge
{
    /// <summary>Today's posts tell their age by the clock's fields: one of 10:59 is "1 hour ago" at 11:01.</summary>
    public static string Describe(DateTime created, DateTime now)
    {
        if (created.Date != now.Date || created > now)
        {
            var month = Texts.Get("post_months").Split(' ')[created.Month - 1];
            return Texts.Format("post_date", $"{created.Day:00}", month, created.Year);
        }

        if (now.Hour - created.Hour is > 0 and var hours)
            return Texts.Format(hours > 1 ? "post_age_hours" : "post_age_hour", hours);
        // Reached with equal hours, so the difference cannot be negative: 10:05:50 seen at
        // 10:06:10 is one minute.
        if (now.Minute - created.Minute is > 0 and var minutes)
            return Texts.Format(minutes > 1 ? "post_age_minutes" : "post_age_minute", minutes);
        return Texts.Format("post_age_seconds", now.Second - created.Second);
    }
}
