/*
 * Narrows a series by room with a GET that has two path segments, the room's enum number first and
 * then the series id. RoomType.All gets no special treatment here: its number is sent, which keeps
 * the series id in second place.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed record GetSeriesFilterDataRequest(RoomType targetCategory, int seriesID);

/// <summary>The sub-series and groups of a series that suit a room.</summary>
public sealed class GetSeriesFilterAPI : MonoSingleton<GetSeriesFilterAPI>
{
    public void GetSeriesFilter(GetSeriesFilterDataRequest request, ResultCallback? callback) =>
        new GetSeriesFilterDataMethod { endpoint = this }.GetSeriesFilter(request, callback);
}

public sealed class GetSeriesFilterDataMethod : ResultMethod
{
    public override string methodName => "catalog.getseriefilter";

    public void GetSeriesFilter(GetSeriesFilterDataRequest request, ResultCallback? callback) =>
        Get(callback, request.targetCategory, request.seriesID);
}
