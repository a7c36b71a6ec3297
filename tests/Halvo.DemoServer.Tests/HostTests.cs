/*
 * Exercises the life of the server host and the faults that tests can order from it: failing,
 * delaying, holding and cutting off an answer. A fault is set on Host.Faults under an operation
 * name such as "user.login" and affects the requests to that operation. Tests that need a request
 * before the start, or a start that fails, create the server with start: false and call Start
 * themselves.
 */
using System.Net.Http.Headers;

namespace Halvo.DemoServer.Tests;

public sealed class HostTests
{
    [Fact]
    public async Task A_request_sent_before_the_start_waits_and_is_answered()
    {
        using var server = new TestServer(start: false);
        var early = server.Login(TestServer.Customer);
        await Task.Delay(100);
        // The request must be neither answered nor refused while the host has not started; a
        // refusal would also complete the task.
        Assert.False(early.IsCompleted);

        await server.Host.Start();

        Assert.Equal(200, (await early).Status);
    }

    [Fact]
    public async Task A_server_that_cannot_start_says_so_and_turns_clients_away()
    {
        using var server = new TestServer(start: false);
        // A folder under the database's name keeps the server from opening a file there, so Start
        // fails.
        Directory.CreateDirectory(Path.Combine(server.Options.DataPath, "server.db"));

        await Assert.ThrowsAnyAsync<Exception>(server.Host.Start);
        await Assert.ThrowsAsync<HttpRequestException>(() => server.Login(TestServer.Customer));
    }

    [Fact]
    public async Task A_failure_replaces_one_operation_until_it_is_lifted()
    {
        using var server = new TestServer();
        using (server.Host.Faults.Fail("user.login", 502, "<html>", "text/html"))
        {
            var failed = await server.Login(TestServer.Customer);
            Assert.Equal((502, "text/html", "<html>"), (failed.Status, failed.ContentType, failed.Body));
            // Other operations answer normally while the fault is in force.
            Assert.Equal(200, (await server.Guest.Post("user/logout")).Status);
        }

        Assert.Equal(200, (await server.Login(TestServer.Customer)).Status);
        // The replaced request is recorded like the two that were really handled.
        Assert.Equal(["user.login", "user.logout", "user.login"], server.Requests.Select(request => request.Operation));
    }

    [Fact]
    public async Task A_held_answer_comes_when_it_is_released_and_a_delayed_one_does_not_keep_the_server_from_stopping()
    {
        using var server = new TestServer();
        server.Host.Faults.Delay("user.logout", TimeSpan.FromHours(1));
        var hold = server.Host.Faults.Hold("user.login");
        var (held, delayed) = (server.Login(TestServer.Customer), server.Guest.Post("user/logout"));
        // Completes while the other two wait, which shows that a waiting answer does not block
        // further requests.
        await server.Guest.Get("user/getimgprofile");
        await Task.Delay(100);
        Assert.False(held.IsCompleted || delayed.IsCompleted);

        hold.Dispose();
        Assert.Equal(200, (await held).Status);

        // Stopping must not wait out the hour; the client sees its connection break instead.
        server.Host.Dispose();
        await Assert.ThrowsAsync<HttpRequestException>(() => delayed);
    }

    [Fact]
    public async Task A_cut_off_answer_begins_as_a_success()
    {
        using var server = new TestServer();
        server.Host.Faults.CutOff("user.logout");
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Host.ApiUrl + "user/logout");

        // Returning once the headers are in lets the status be checked. By default SendAsync reads
        // the body too and would throw here.
        using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);

        Assert.True(answer.IsSuccessStatusCode);
        await Assert.ThrowsAsync<HttpRequestException>(answer.Content.ReadAsStringAsync);
    }

    [Fact]
    public async Task A_broken_form_is_the_senders_fault()
    {
        using var server = new TestServer();
        // The part ends in the middle of its headers and the closing boundary never comes.
        var form = new StringContent("--edge\r\nhalf a part", MediaTypeHeaderValue.Parse("multipart/form-data; boundary=edge"));

        Assert.Equal(400, (await server.Guest.Send(HttpMethod.Post, "user/login", form)).Status);
    }
}
