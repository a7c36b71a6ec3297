/*
 * Sends a GET without path segments and passes the outcome to the caller's callback. The singleton
 * only supplies the endpoint that runs the task; a new method object per call holds that call's
 * callback.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Accountant;

public sealed record GetUserSampleDataRequest;

/// <summary>The user's sample requests.</summary>
public sealed class GetUserSampleAPI : MonoSingleton<GetUserSampleAPI>
{
    public void GetSampleRequestList(GetUserSampleDataRequest request, ResultCallback? callback) =>
        new GetUserSampleDataMethod { endpoint = this }.GetSampleRequestList(request, callback);
}

public sealed class GetUserSampleDataMethod : ResultMethod
{
    public override string methodName => "accountant.getusersample";

    public void GetSampleRequestList(GetUserSampleDataRequest request, ResultCallback? callback) => Get(callback);
}
