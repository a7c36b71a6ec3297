/*
 * Leads an operator from a room through series, sub-series and product group to a capture, while
 * derived scenes supply the panels and the capture itself. Catalogue queries go through Answer,
 * which passes on a loaded record or puts up a notice instead. The chosen room, series and
 * sub-series are kept as shared state: the room must be set by LoadSeriesList before the fill
 * queries run, and the series and sub-series before GetPath is called. OnChooseProductGroup ends
 * the walk by starting the capture, and ShowRooms returns to its beginning.
 */
using System.Globalization;
using Avalonia.Controls;
using Halvo.App.Catalog.Data;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Tools.Thumbnails.Panels;
using Halvo.UI.Bridge;

namespace Halvo.Tools.Thumbnails;

/// <summary>What both capture scenes share: the walk down the live catalogue, the notice, and the dated folder tree.</summary>
public abstract class CaptureSceneController<TSelf> : MonoInstance<TSelf>, ICaptureScene
    where TSelf : CaptureSceneController<TSelf>
{
    private readonly CatalogDataLoaderRemoteStrategy catalog = new();
    private readonly NoticeView notice = new();

    protected CaptureSceneController() => wirraPanel = new ViewComponent(notice, ViewLayer.Notice);

    public abstract RoomPanelController roomPanel { get; }

    public abstract SeriesPanelController seriesPanel { get; }

    public abstract SubPanelController subPanel { get; }

    public abstract ProductGroupPanelController productGroupPanel { get; }

    public ViewComponent wirraPanel { get; }

    public TextBlock wirraText => notice.text;

    /// <summary>The scene's one reflection probe, which goes to the studio in use.</summary>
    public required ReflectionProbe mirrorPrope { get; init; }

    public RoomType currentRoom { get; private set; }

    public string currentSeriesCode { get; set; } = "";

    public string currentSeriesName { get; set; } = "";

    public string currentSubSeriesCode { get; set; } = "";

    public string currentSubSeriesName { get; set; } = "";

    public string currentProductGroupCode { get; private set; } = "";

    public string currentProductGroupName { get; private set; } = "";

    /// <summary>The root of all captures.</summary>
    public string filePath { get; } = Deployment.DataPath + "/Sprites/ThumbnailCapture/";

    public Action? closeAllStudio { get; set; }

    public string? Notice => wirraPanel.IsShown ? wirraText.Text : null;

    public virtual void LoadSeriesList(RoomType targetRoom, Action<List<Series>> callback)
    {
        currentRoom = targetRoom;
        // On failure the room panel comes back, so that the operator can choose again.
        catalog.LoadSeriesList(targetRoom, Answer("the series", callback, roomPanel.Show));
    }

    /// <summary>
    /// Uses the room of the last LoadSeriesList. A failure shows only the notice and leaves the
    /// panels as they are.
    /// </summary>
    public void FillSeriesInfo(Series series, Action<Series> callback) =>
        catalog.FillSeriesInfo(currentRoom, series, Answer(series.name, callback));

    public void FillProductList(ProductGroup group, Action<ProductGroup> callback) =>
        catalog.FillProductList(currentRoom, group, Answer(group.name, callback));

    public void OnChooseProductGroup(string id, string title, List<Product> products)
    {
        (currentProductGroupCode, currentProductGroupName) = (id, title);
        // A notice from an earlier failure must go before the capture, because the demo run treats
        // any notice on show as an error and stops.
        wirraPanel.Hide();
        productGroupPanel.Hide();
        StartCapture(products);
    }

    /// <summary>
    /// The date is read at each call, so a path asked for after midnight names another folder. The
    /// invariant culture keeps the year independent of the machine's calendar. Code "7" with name
    /// "Clear Glass" becomes "007_clear_glass" before SafePath handles it; longer codes are not
    /// cut. The product group has no part in this path.
    /// </summary>
    public virtual string GetPath() => string.Create(
        CultureInfo.InvariantCulture,
        $"{filePath}{Time.Now:yyyy_MM_dd}/{Folder(currentSeriesCode, currentSeriesName)}/product/" +
        $"{Folder(currentSubSeriesCode, currentSubSeriesName)}/");

    public void WirraPanelShow(string text)
    {
        wirraText.Text = text;
        wirraPanel.Show();
    }

    // Codes and names come from the server, so neither may lead out of the capture folder.
    protected static string Folder(string code, string name) =>
        SafePath.FileName($"{code.PadLeft(3, '0')}_{name.Replace(' ', '_').ToLowerInvariant()}");

    protected abstract void StartCapture(List<Product> products);

    protected override void OnCreate()
    {
        base.OnCreate();
        // All panels join the scene inactive; OnStart then shows the room panel alone.
        foreach (var panel in (ViewComponent[])[roomPanel, seriesPanel, subPanel, productGroupPanel, wirraPanel])
            SceneObject.AddChild(panel, active: false);
    }

    protected override void OnStart() => ShowRooms();

    /// <summary>
    /// Also closes the studios; the delegate is null until one has added its closing.
    /// </summary>
    protected void ShowRooms()
    {
        foreach (var panel in (ViewComponent[])[seriesPanel, subPanel, productGroupPanel, wirraPanel])
            panel.Hide();
        roomPanel.Show();
        closeAllStudio?.Invoke();
    }

    /// <summary>
    /// Wraps a callback for the loader, which reports failure as null. Then the callback is not
    /// run, the notice names the subject, and onFailure follows if given. A caller counting
    /// replies, as the demo run does, must therefore watch Notice too, or it would wait for a count
    /// that is never reached.
    /// </summary>
    private Action<T?> Answer<T>(string subject, Action<T> callback, Action? onFailure = null) where T : class =>
        WhileAlive<T?>(value =>
        {
            if (value is not null)
            {
                callback(value);
                return;
            }

            WirraPanelShow($"Cannot load {subject}");
            onFailure?.Invoke();
        });
}
