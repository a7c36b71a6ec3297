/*
 * Sends sample and quotation requests over HTTP to a real demo server and checks the replies and
 * the history kept for each user. A test signs in, posts a form, moves the server's clock where a
 * review or a quota has to run out, and reads the result back through History. The clock stands
 * still unless a test advances it, so nothing here waits in real time. Change goes behind the
 * server's back and alters its database file, which lets one test make a chosen write fail.
 */
using System.Text.Json.Nodes;

namespace Halvo.DemoServer.Tests;

public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case, including each row of a
    /// theory, gets an empty server and a full quota.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_sample_quota_holds_against_a_rush_and_returns_after_thirty_days()
    {
        var customer = await server.SignIn();

        // The twelve posts are started before any is awaited, so they compete for the quota.
        // Counting and storing must act as one step in the server, or more than five could slip
        // through.
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 12).Select(_ => customer.Post("accountant/productsample", Forms.Sample)));

        Assert.Equal((5, 7), (replies.Count(reply => reply.Status == 200), replies.Count(reply => reply.Status == 429)));
        // Product and design samples draw on one quota, so the five accepted above block this one
        // too. Quotations are not counted against it.
        Assert.Equal(429, (await customer.Post("accountant/designsample", Forms.Sample)).Status);
        Assert.Equal(200, (await customer.Post("accountant/productquotation", Forms.Quotation)).Status);

        server.Clock.Advance(TimeSpan.FromDays(30));
        // Signs in again so that the result does not depend on a token outliving the thirty days.
        customer = await server.SignIn();
        // The old five no longer count, and this request uses one of five, which leaves 4.
        Assert.Equal("4", (await customer.Post("accountant/productsample", Forms.Sample)).Text("remain_sample_request"));
    }

    [Fact]
    public async Task A_quotation_gets_its_number_and_price_after_the_review()
    {
        var customer = await server.SignIn();
        var sent = await customer.Upload("accountant/productquotation", "undercut_image", Caller.Jpeg, Forms.Quotation);
        Assert.Equal("2026-03-05 14:30:00", sent.Text("timestamp"));

        var pending = Assert.Single(await History(customer, "quotation"));
        Assert.Equal(["2", "Clear 6 mm", "1"], new[] { "status", "product_name", "product_group_code" }.Select(pending.Text));
        // These keys must be missing altogether while the review is pending; a null value would
        // fail here as well.
        Assert.All(["price", "quotation_number", "local_design_id"], key => Assert.False(pending.AsObject().ContainsKey(key)));

        // Moving the clock is enough to finish the review; no further call is needed before the
        // history shows the new status.
        server.Clock.Advance(server.Options.ReviewTime);

        // Two pieces of 4 by 3 feet, at 450 baht.
        var priced = Assert.Single(await History(customer, "quotation"));
        Assert.Equal(["1", "10800", "QT2603-0001"], new[] { "status", "price", "quotation_number" }.Select(priced.Text));
        Assert.Empty(await History(customer, "sample"));
        // History belongs to the account: the designer sees nothing of the customer's quotation.
        Assert.Empty(await History(await server.SignIn(TestServer.Designer), "quotation"));
    }

    [Theory]
    [InlineData("sample")]
    [InlineData("quotation")]
    public async Task A_design_request_is_approved_only_with_its_owners_file(string kind)
    {
        var (designer, stranger) = (await server.SignIn(TestServer.Designer), await server.SignIn());
        var (path, form) = ($"accountant/design{kind}", kind == "sample" ? Forms.Sample : Forms.Quotation);
        async Task<string> Ask() => (await designer.Post(path, form)).Text($"{kind}_id");
        // Sends the design file for an existing request as a second call, which refers to the
        // request by its id.
        async Task<int> Attach(Caller caller, string id) =>
            (await caller.Upload($"{path}file", "zip_design_file", Caller.Zip, Forms.Parse($"{kind}_id={id}"))).Status;

        var (complete, bare) = (await Ask(), await Ask());
        // The stranger uses a real id but is not its owner and gets 404, the answer for something
        // that does not exist, so "bare" stays without a file.
        Assert.Equal((200, 404), (await Attach(designer, complete), await Attach(stranger, bare)));
        server.Clock.Advance(server.Options.ReviewTime);

        Assert.Equal(
            [(bare, "0", "4"), (complete, "1", "4")],
            (await History(designer, kind))
                .Select(entry => (entry.Text($"{kind}_id"), entry.Text("status"), entry.Text("local_design_id"))));
    }

    [Theory]
    [InlineData("product_id", "7")]
    [InlineData("glass_width", "1200,5")]
    [InlineData("glass_height", "NaN")]
    [InlineData("qty", "0")]
    [InlineData("project_due", "05/03/2026")]
    [InlineData("project_name", "")]
    public async Task A_faulty_field_is_named_and_nothing_is_kept(string field, string value)
    {
        // Starts from a valid form and spoils one field, so exactly that field must be reported: a
        // decimal comma, a number that is not finite, a zero quantity or a date in another order
        // must not pass.
        var customer = await server.SignIn();

        var reply = await customer.Post("accountant/productquotation", Forms.Quotation.With(field, value));

        Assert.Equal([field], reply.Errors().Keys);
        Assert.Empty(await History(customer, "quotation"));
    }

    [Fact]
    public async Task A_request_repeated_under_its_key_is_kept_once_and_answered_as_before()
    {
        var customer = await server.SignIn();
        var (sample, quotation) = (Forms.Sample.With("request_key", "k1"), Forms.Quotation.With("request_key", "k2"));

        var first = (await customer.Post("accountant/productsample", sample)).Text("sample_id");
        Assert.Equal(first, (await customer.Post("accountant/productsample", sample)).Text("sample_id"));
        var priced = (await customer.Post("accountant/productquotation", quotation)).Text("quotation_id");
        Assert.Equal(priced, (await customer.Post("accountant/productquotation", quotation)).Text("quotation_id"));
        // A key is bound to the request it was first used for: k1 belongs to a sample, so a
        // quotation under it is a conflict and is not stored.
        Assert.Equal(409, (await customer.Post("accountant/productquotation", Forms.Quotation.With("request_key", "k1"))).Status);

        Assert.Single(await History(customer, "sample"));
        Assert.Single(await History(customer, "quotation"));
        // Of five samples, the one under k1 counts once despite its repeat and this one without a
        // key counts as the second, leaving 3.
        Assert.Equal("3", (await customer.Post("accountant/productsample", Forms.Sample)).Text("remain_sample_request"));
    }

    // The server dies before its k-th write of a keyed request: the request itself, then its key, then the answer.
    [Theory]
    [InlineData(0, "requests")]
    [InlineData(1, "request_keys")]
    [InlineData(2, null)]
    public async Task A_request_cut_short_after_any_write_is_kept_once_and_its_retry_gets_the_first_answer(int k, string? dies)
    {
        var customer = await server.SignIn();
        var sample = Forms.Sample.With("request_key", $"cut-{k}");
        if (dies is not null)
            Change($"CREATE TRIGGER dies BEFORE INSERT ON {dies} BEGIN SELECT RAISE(ABORT, 'killed'); END");

        var cut = await customer.Post("accountant/productsample", sample);
        Assert.Equal(dies is null ? 200 : 500, cut.Status);
        // The trigger must go before the restart, or it would outlive it in the file and stop the
        // retry too.
        if (dies is not null)
            Change("DROP TRIGGER dies");
        server.Restart();

        // The app sends it again under the same key, having never seen an answer.
        customer = await server.SignIn();
        var retried = (await customer.Post("accountant/productsample", sample)).Text("sample_id");
        var kept = Assert.Single(await History(customer, "sample"));
        Assert.Equal(retried, kept.Text("sample_id"));
        // Only in this case did the first attempt get an answer with an id, so only here can the
        // two be compared.
        if (dies is null)
            Assert.Equal(cut.Text("sample_id"), retried);
        // 5 - 1 kept sample - 1 for this request = 3, so the attempt that was cut short used up no
        // extra place.
        Assert.Equal("3", (await customer.Post("accountant/productsample", Forms.Sample)).Text("remain_sample_request"));
    }

    private void Change(string sql)
    {
        var file = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(server.Options.DataPath, "server.db"),
            Pooling = false,
        };
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(file.ConnectionString);
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Both kinds of history come back under the same key, "sample_products".
    /// </summary>
    private static async Task<List<JsonNode>> History(Caller caller, string kind) =>
        (await caller.Get($"accountant/getuser{kind}")).Items("sample_products");
}
