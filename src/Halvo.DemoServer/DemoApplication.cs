/*
 * Assembles the web server on a socket that is already listening, and takes it down again.
 * StartAsync opens the database, builds Kestrel around the socket, adds the middleware, maps the
 * features and starts. The instance it returns owns both the web application and the database, and
 * DisposeAsync releases them in that order. Requests pass through Call.ReceiveAsync, then the
 * faults, then routing to a feature's operation.
 */
using System.Net.Sockets;
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Catalog;
using Halvo.DemoServer.Content;
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Locations;
using Halvo.DemoServer.Posts;
using Halvo.DemoServer.Requests;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Halvo.DemoServer;

/// <summary>The running server: Kestrel, the database, and every feature's operations.</summary>
internal sealed class DemoApplication(WebApplication web, Database database) : IAsyncDisposable
{
    public static async Task<IAsyncDisposable> StartAsync(DemoServerOptions options, Socket listener, Faults faults)
    {
        // Stays null until the database has opened, so the catch block can clean up after a
        // failure at any step.
        Database? database = null;
        try
        {
            database = new Database(options.DataPath);
            var web = Build(listener);
            // Middleware runs in the order it is added, so a request is received before a fault
            // can be applied to it.
            web.Use((context, next) => Call.ReceiveAsync(context, next, options.RequestSink));
            web.Use(faults.ApplyAsync);
            // Without this explicit call WebApplication would put routing ahead of the two steps
            // above.
            web.UseRouting();
            MapFeatures(web, database, options);
            await web.StartAsync();
            return new DemoApplication(web, database);
        }
        catch
        {
            // Clients that wait in the backlog must be turned away, not left to time out.
            listener.Dispose();
            database?.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Answers that are under way are dropped: nobody is left to read them.
        await web.StopAsync(new CancellationToken(canceled: true));
        await web.DisposeAsync();
        // Comes last, because operations use the database for as long as the web application runs.
        database.Dispose();
    }

    private static WebApplication Build(Socket listener)
    {
        // The empty builder reads no settings files or environment variables, so the surrounding
        // program's configuration has no effect here. In return, the server, logging and routing
        // must each be added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost
            .UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Listen(listener.LocalEndPoint!))
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Error);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    private static void MapFeatures(WebApplication web, Database database, DemoServerOptions options)
    {
        // Users, tokens and the request book are created once and shared, so the operations that
        // need them work on the same objects.
        var users = new Users(database, options);
        var tokens = new Tokens(database, options.Clock);
        var api = new Api(web, tokens, users);
        var requests = new RequestBook(database, options);
        var mailer = new Mailer(tokens, options.MailSink);

        new SignInOperations(users, tokens, mailer, requests, options.PasswordKey).Map(api);
        new MailedLinks(users, tokens).Map(web);
        new ProfileOperations(database, options).Map(api);
        new AddressOperations(database).Map(api);
        new SharingOperations(database).Map(api);
        new RequestOperations(requests).Map(api);
        CatalogOperations.Map(api, options.AuthStatus);
        LocationOperations.Map(api);
        new PostOperations(options.Clock).Map(api, web);
        // The documents are passed as a function, so the dictionary is not built while the routes
        // are being mapped.
        new ContentRoutes(options.ContentCachePath, () => BuiltInDocuments.All.ToDictionary()).Map(web);
        api.Post("analytic.checkintopage", CheckIn);
    }

    // A demo keeps no statistics.
    private static IResult CheckIn(Call call)
    {
        // The values are checked and then dropped. The answer carries an empty object as its data,
        // since a null would be left out of the JSON.
        call.Form.Required("page_name");
        call.Form.Number("pausetime", 0, int.MaxValue);
        call.Form.Validate();
        return Answer.Ok();
    }

    /// <summary>The server is a guest in another program's process, so it leaves Ctrl+C to that program.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        /// <summary>
        /// Already complete, so the host's start is not held up.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
