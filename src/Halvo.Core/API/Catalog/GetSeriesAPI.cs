using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed record GetSeriesDataRequest(RoomType targetCategory);

/// <summary>The series that suit a room.</summary>
public sealed class GetSeriesAPI : MonoSingleton<GetSeriesAPI>
{
    public void GetSeries(GetSeriesDataRequest request, ResultCallback? callback) =>
        new GetSeriesDataMethod { endpoint = this }.GetSeries(request, callback);
}

public sealed class GetSeriesDataMethod : ResultMethod
{
    public override string methodName => "catalog.getseries";

    /// <summary>
    /// The room is sent as its enum number in one segment; RoomType.All is expressed by sending no
    /// segment, which leaves the series unfiltered by room.
    /// </summary>
    public void GetSeries(GetSeriesDataRequest request, ResultCallback? callback) =>
        Get(callback, request.targetCategory == RoomType.All ? [] : [request.targetCategory]);
}
