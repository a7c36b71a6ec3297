using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Requests;

internal enum RequestKind
{
    Sample,
    Quotation,
}

/// <summary>The numbers travel as "status".</summary>
internal enum RequestStatus
{
    Rejected,
    Approved,
    Pending,
}

/// <summary>The glass that is asked for; sizes in millimetres.</summary>
/// <param name="SubjectId">A catalogue product, or a design's id on the user's device.</param>
internal sealed record Order(bool IsDesign, long SubjectId, double Width, double Height, int Quantity);

internal sealed record Request(long Id, Order Order, DateTimeOffset Created, RequestStatus Status);

/// <summary>All sample and quotation requests. Nobody reviews them: their status follows from their age.</summary>
internal sealed class RequestBook(Database database, DemoServerOptions options)
{
    private static readonly TimeSpan QuotaPeriod = TimeSpan.FromDays(30);

    private DateTimeOffset Now => options.Clock.GetUtcNow();

    public int RemainingSamples(User user) =>
        Math.Max(0, options.SampleQuota - Of(user, RequestKind.Sample).Count(request => request.Created > Now - QuotaPeriod));

    /// <summary>
    /// The new request, or the one that an earlier call with the same key made; null for a sample beyond the user's quota.
    /// </summary>
    public Request? Add(User user, RequestKind kind, Order order, string key = "")
    {
        using var alone = database.Exclusively();
        if (key.Length > 0 && database.Number(
                $"SELECT request_id FROM request_keys WHERE user_id = {user.Id} AND key = {key}") is { } repeated)
            return Of(user, kind).FirstOrDefault(request => request.Id == repeated);

        if (kind == RequestKind.Sample && RemainingSamples(user) == 0)
            return null;

        // A request without its key would be made again by the app's retry.
        return database.AsOne(() =>
        {
            database.Execute(
                $"""
                INSERT INTO requests (user_id, kind, is_design, subject_id, width, height, quantity, created)
                VALUES ({user.Id}, {kind}, {order.IsDesign}, {order.SubjectId},
                    {order.Width}, {order.Height}, {order.Quantity}, {Now})
                """);
            var added = Of(user, kind)[0];
            if (key.Length > 0)
                database.Execute($"INSERT INTO request_keys (user_id, key, request_id) VALUES ({user.Id}, {key}, {added.Id})");
            return added;
        });
    }

    /// <summary>False when the user has no such request for a design.</summary>
    public bool AttachDesign(User user, RequestKind kind, long id, byte[] zip) => database.Execute(
        $"UPDATE requests SET design_file = {zip} WHERE id = {id} AND user_id = {user.Id} AND kind = {kind} AND is_design") == 1;

    /// <summary>The newest first.</summary>
    public List<Request> Of(User user, RequestKind kind) => database.Rows(
        $"""
        SELECT id, is_design, subject_id, width, height, quantity, created, design_file IS NOT NULL
        FROM requests WHERE user_id = {user.Id} AND kind = {kind} ORDER BY id DESC
        """,
        row =>
        {
            var order = new Order(row.GetBoolean(1), row.GetInt64(2), row.GetDouble(3), row.GetDouble(4), row.GetInt32(5));
            var created = DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(6));
            return new Request(row.GetInt64(0), order, created, StatusOf(order, created, hasFile: row.GetBoolean(7)));
        });

    private RequestStatus StatusOf(Order order, DateTimeOffset created, bool hasFile)
    {
        if (Now < created + options.ReviewTime)
            return RequestStatus.Pending;
        // A design whose file never arrived cannot be made.
        return order.IsDesign && !hasFile ? RequestStatus.Rejected : RequestStatus.Approved;
    }
}
