/*
 * Starts a fresh application for each test and brings it to the catalogue, with the shortcuts that
 * the catalogue's tests share. xUnit builds a new instance per test, so the constructor and
 * Dispose frame each one. The helpers drive App as a user would, while Controller, Page and
 * History read the application's own singletons for what the screen does not tell.
 */
using Avalonia.Controls;
using Halvo.App.Catalog;
using Halvo.App.Catalog.Products;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;

namespace Halvo.App.Tests.Catalog;

/// <summary>The running application, on the first page of the catalogue.</summary>
public abstract class CatalogTest : IDisposable
{
    protected const string Details = "catalog.getproductdetails";

    /// <summary>
    /// App is set by its property initializer, which C# runs before this body, so the driver exists
    /// here.
    /// </summary>
    protected CatalogTest() => App.Tap("Catalog").WaitForScene(Scene.Catalog);

    protected static CatalogController Controller => CatalogController.Instance;

    protected static ProductDetailPageController Page => Controller.productDetailPage;

    protected static IEnumerable<string> History =>
        Main.Instance.LibraryManager.History.Select(row => row.ConvertToBareProduct().name);

    protected AppDriver App { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected AppDriver OpenClearFloat() => App.Tap("Interior").Tap("Bathroom").Tap("Clear Float").Settle();

    protected AppDriver Open(string product) => App.Tap(product).WaitUntil(() => CatalogTour.IsGlassWhole, product).Settle();

    /// <summary>
    /// Settles first so that no pending redraw is missed, and returns a copy that can be compared
    /// with a later picture.
    /// </summary>
    protected byte[] PictureOnPage()
    {
        App.World.Settle();
        return Page.preview.Picture!.Pixels.ToArray();
    }

    /// <summary>The arguments of each request for this operation so far.</summary>
    protected IEnumerable<string> Asked(string operation) =>
        App.Requests.Where(request => request.Operation == operation).Select(request => string.Join("/", request.Arguments));

    /// <summary>
    /// Replies with status 200 and this data until the result is disposed, so callers wrap it in a
    /// using.
    /// </summary>
    protected IDisposable Answer(string operation, string data) =>
        App.Server.Faults.Fail(operation, 200, $$"""{"data":{{data}}}""");

    /// <summary>Puts a control that no page uses into the window.</summary>
    protected T Show<T>(T control) where T : Control
    {
        Controller.SceneObject.AddChild(new ViewComponent(new UserControl { Classes = { "page" }, Content = control }));
        return control;
    }
}
