/*
 * Counts the samples a user asked for within the last 30 days against the configured quota: with a
 * quota of 5, 3 used leave 2, and 7 leave 0 rather than a negative number.
 */
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Requests;

internal sealed class SampleQuota(Database database, DemoServerOptions options)
{
    private static readonly TimeSpan Period = TimeSpan.FromDays(30);

    public int RemainingFor(User user)
    {
        var since = options.Clock.GetUtcNow() - Period;
        var used = database.Number(
            $"SELECT count(*) FROM requests WHERE user_id = {user.Id} AND kind = {RequestKind.Sample} AND created > {since}");
        return Math.Max(0, options.SampleQuota - (int)used.GetValueOrDefault());
    }
}
