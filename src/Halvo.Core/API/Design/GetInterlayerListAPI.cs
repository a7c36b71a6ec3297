/*
 * Fetches the layers for one technique with a GET whose only path segment is the enum number of
 * the sub-type. The number and not the name is sent, so renaming a LayerSubType member is harmless
 * to the request but renumbering is not.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Design;

public sealed record GetInterlayerListDataRequest(LayerSubType subType);

/// <summary>The layers that a designer can pick for a technique.</summary>
public sealed class GetInterlayerListAPI : MonoSingleton<GetInterlayerListAPI>
{
    public void GetInterlayerList(GetInterlayerListDataRequest request, ResultCallback? callback) =>
        new GetInterlayerListDataMethod { endpoint = this }.GetInterlayerList(request, callback);
}

public sealed class GetInterlayerListDataMethod : ResultMethod
{
    public override string methodName => "design.getinterlayerlist";

    public void GetInterlayerList(GetInterlayerListDataRequest request, ResultCallback? callback) =>
        Get(callback, request.subType);
}
