/*
 * Gives the library tests a running app with a signed-in account and helpers that store designs,
 * rooms, saved products and views straight through the managers. The constructor starts the app,
 * so the helpers, which go through Main.Instance, work from the first line of a test, and Dispose
 * ends it after each one.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Testing;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Library;

/// <summary>A designer whose library holds two glass designs, a room with two photos, saved products and views.</summary>
public abstract class LibraryTest : IDisposable
{
    /// <summary>
    /// Catalogue ids that FillLibrary saves and views, so opening these products finds real details
    /// on the server.
    /// </summary>
    public const int Clear = 1050;
    public const int Bronze = 1003;
    public const int Green = 1002;

    protected LibraryTest(string account = TestClient.Designer, string language = "English") =>
        App = new AppDriver(new Launch { Language = language }).SignIn(account);

    protected AppDriver App { get; }

    protected static LibraryManager Library => Main.Instance.LibraryManager;

    public void Dispose() => App.Dispose();

    protected static Texture2D Picture(string name) => BundledPicture.Load(name).Value!;

    /// <summary>Two designs, the older one laminated with a note; a room of two photos; two saved products, three views.</summary>
    protected static void FillLibrary()
    {
        var data = Main.Instance.DataManager;
        // The size is given here, 300 x 200; the green design below leaves it out and gets the
        // default.
        var laminated = data.Design("1001 0204 1003", 300, 200);
        laminated.name = "Tea-tinted laminate";
        Library.SaveGlassDesign(laminated, "For the stair window", Picture("bathroom"));
        var green = data.Design("1002");
        green.name = "Green shower screen";
        Library.SaveGlassDesign(green, "", Picture("kitchen"));

        SaveRoom("Kitchen by the window");
        Library.SaveProducts((Clear, "Clear 6 mm", "1"), (Bronze, "Bronze 6 mm", "2"));
        Library.View((Green, "Green 6 mm", "2"), (Clear, "Clear 6 mm", "1"), (Bronze, "Bronze 6 mm", "2"));
    }

    protected static DesignedRoom SaveRoom(string name, Product? product = null, bool isCatalog = false)
    {
        // Each photo is stored as a pair of pictures, and the same texture serves for both halves.
        var (kitchen, living) = (Picture("kitchen"), Picture("livingroom"));
        var row = Library.SaveAreaDesign(name, [(kitchen, kitchen), (living, living)], product, isCatalog);
        return row.ConvertToDesignedRoom(loadImage: false);
    }
}
