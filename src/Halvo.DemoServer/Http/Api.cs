using Halvo.DemoServer.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvo.DemoServer.Http;

/// <summary>Maps operations by their dotted names. A handler that takes a user is reached with a valid token only.</summary>
internal sealed class Api(IEndpointRouteBuilder routes, Tokens tokens, Users users)
{
    public void Get(string operation, Func<Call, IResult> handler) => routes.MapGet(PathOf(operation), Serve(handler));

    public void Get(string operation, Func<Call, User, IResult> handler) => Get(operation, call => handler(call, UserOf(call)));

    public void Post(string operation, Func<Call, IResult> handler) => routes.MapPost(PathOf(operation), Serve(handler));

    public void Post(string operation, Func<Call, User, IResult> handler) => Post(operation, call => handler(call, UserOf(call)));

    /// <summary>A plain delegate: binding parameters by reflection would be compiled anew at every start.</summary>
    public static RequestDelegate Serve(Func<Call, IResult> handler) =>
        context => handler(Call.Of(context)).ExecuteAsync(context);

    private static string PathOf(string operation) => DemoServerHost.ApiPath + operation.Replace('.', '/');

    private User UserOf(Call call) =>
        tokens.OwnerOf(call.Token, TokenKind.SignIn) is { } id ? users.Get(id) : throw new Refusal(401, "Please sign in.");
}
