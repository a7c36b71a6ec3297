/*
 * Checks the filter that asks the server which products are still sold. The Filter helper adds a
 * LibraryManager, waits for its callback and flattens the answer to a code and the ids.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Testing;

namespace Halvo.Core.Tests.Library;

public sealed class ActiveProductTests : IDisposable
{
    private const string Operation = "catalog.checkactiveproducts";

    private readonly TestClient client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void ProductsNoLongerSoldAreFilteredOut()
    {
        // An empty list is answered without a request, so this has to come before the call that
        // makes one.
        Assert.Equal((200, ""), Filter());
        Assert.DoesNotContain(client.Requests, request => request.Operation == Operation);

        Assert.Equal((200, "1552 1050"), Filter(1552, 999_999, 1050));
    }

    /// <summary>
    /// A success status with an unreadable body is reported as 500.
    /// </summary>
    [Theory]
    [InlineData(404, "{}", 404)]
    [InlineData(200, """{"data":{"products_active":[{}]}}""", 500)]
    public void AFailureGivesItsCodeAndNoList(int status, string body, int code)
    {
        using var answer = client.Server.Faults.Fail(Operation, status, body);

        Assert.Equal((code, null), Filter(1050));
    }

    /// <summary>
    /// A null list stays null, which keeps a failure apart from an empty result.
    /// </summary>
    private (long Code, string? Ids) Filter(params int[] ids) => client.Await<(long, string?)>(report =>
        client.Add(new LibraryManager()).FilterActiveProduct(
            [.. ids.Select(id => new Product { id = id })],
            (code, active) => report((code, active is null ? null : string.Join(' ', active.Select(product => product.id))))));
}
