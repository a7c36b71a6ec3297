using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Tools.Thumbnails.Panels;

namespace Halvo.Tools.Thumbnails;

/// <summary>What the panels and the studios ask of either capture scene. A query calls back only when it has succeeded.</summary>
public interface ICaptureScene
{
    RoomPanelController roomPanel { get; }

    SeriesPanelController seriesPanel { get; }

    SubPanelController subPanel { get; }

    ProductGroupPanelController productGroupPanel { get; }

    string currentSeriesCode { get; set; }

    string currentSeriesName { get; set; }

    string currentSubSeriesCode { get; set; }

    string currentSubSeriesName { get; set; }

    /// <summary>Each studio adds its own closing.</summary>
    Action? closeAllStudio { get; set; }

    /// <summary>The notice on show; none while all is well.</summary>
    string? Notice { get; }

    void LoadSeriesList(RoomType targetRoom, Action<List<Series>> callback);

    void FillSeriesInfo(Series series, Action<Series> callback);

    void FillProductList(ProductGroup group, Action<ProductGroup> callback);

    /// <summary>Starts the capture of a group, and uses its list up.</summary>
    void OnChooseProductGroup(string id, string title, List<Product> products);

    /// <summary>The folder of the chosen group's pictures, with its closing slash.</summary>
    string GetPath();

    void WirraPanelShow(string text);
}
