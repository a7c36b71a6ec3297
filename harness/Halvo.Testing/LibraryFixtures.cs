using System.Numerics;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;

namespace Halvo.Testing;

/// <summary>Designs written into the library as the designer and the rooms write them, for the pages that show them.</summary>
public static class LibraryFixtures
{
    /// <summary>Where a photo's camera stood: 1.5 m up, looking ahead, with a vertical field of 60 degrees.</summary>
    public static readonly Vector3 CameraPosition = new(0, 1.5f, 0);

    /// <summary>The panel stands 3 m ahead on the floor, 1.2 m wide and 1.6 m high, facing the camera.</summary>
    public static readonly Vector3 PanelBase = new(0, 0.4f, 3);

    public static readonly Vector2 PanelSize = new(1.2f, 1.6f);

    /// <summary>Writes the design's folder, its thumbnail and its row, and gives the design the row's id.</summary>
    public static Product SaveGlassDesign(this LibraryManager library, Product design, string note, Texture2D thumbnail)
    {
        var folder = DesignFolder.OfGlass(library.GetGlassDesignedCount());
        design.id = (int)folder.Number;
        design.thumbURL = $"{folder.RelativePath}/thumb.jpg";
        FileUtil.WriteReplaceTexture(Path.Combine(folder.FullPath, "thumb.jpg"), thumbnail);
        var document = $"{folder.RelativePath}/{folder.Word}.json";
        FileUtil.WriteFileFromString(Path.Combine(Deployment.DataPath, document), new ProductJSONParser().ProductToJSON(design));
        library.SaveDesignedGlass(new DesignedGlassEntity(folder.Number, design.name, note, document));
        return design;
    }

    /// <summary>Writes a room as the rooms save one: the photos, then the document, then the row.</summary>
    /// <param name="photos">Each photo of the room, with the photo that shows its glass.</param>
    public static DesignedAreaEntity SaveAreaDesign(
        this LibraryManager library, string name, IReadOnlyList<(Texture2D Room, Texture2D WithPanel)> photos,
        Product? selectedProduct = null, bool isCatalog = false)
    {
        var folder = DesignFolder.OfArea(library.GetAreaDesignedCount());
        var snapshots = new List<ARSavedSnapshot>();
        var (paths, pathsWithPanel) = (new List<string>(), new List<string>());
        foreach (var (index, (room, withPanel)) in photos.Index())
        {
            var path = $"{folder.RelativePath}/img/{index:D2}.jpg";
            var pathWithPanel = $"{folder.RelativePath}/img/{index:D2}_AR.jpg";
            FileUtil.WriteReplaceTexture(Path.Combine(Deployment.DataPath, path), room);
            FileUtil.WriteReplaceTexture(Path.Combine(Deployment.DataPath, pathWithPanel), withPanel);
            (paths, pathsWithPanel) = ([.. paths, path], [.. pathsWithPanel, pathWithPanel]);

            // Each photo is taken a little further to the left, turned towards the panel.
            var camera = CameraPosition + new Vector3(-0.6f * index, 0, 0);
            var towards = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-camera.X, PanelBase.Z));
            snapshots.Add(new ARSavedSnapshot(null, null, PanelBase, Quaternion.Identity, PanelSize, camera, towards, 60));
        }

        var parser = new ARDesignSnapshotJSONParser();
        var document = parser.ARSnapshotToJSON(snapshots, paths, pathsWithPanel, name, "", 0, folder.Number);
        if (selectedProduct is not null)
        {
            var room = new DesignedRoom(folder.Number, name, "", 0, []) { selectedProduct = selectedProduct, selectedProductIsCatalog = isCatalog };
            document = parser.SaveSelectedProduct(document, room);
        }

        var documentPath = $"{folder.RelativePath}/{folder.Word}.json";
        FileUtil.WriteFileFromString(Path.Combine(Deployment.DataPath, documentPath), document);
        var row = new DesignedAreaEntity(folder.Number, name, "", documentPath, $"{folder.RelativePath}/img");
        library.SaveDesignedArea(row);
        return row;
    }

    /// <summary>
    /// The library as a user would find it: its rows, and every file in the designs' folders with its content, drafts and
    /// leftovers included.
    /// </summary>
    public static string State(this LibraryManager library) => string.Join('\n', (IEnumerable<string>)
    [
        .. library.DesignedGlass.Select(row => $"glass {row.id} {row.saveName} {row.jsonFilePath}"),
        .. library.DesignedArea.Select(row => $"area {row.id} {row.saveName} {row.arMetaDataFilePath}"),
        .. library.SavedProduct.Select(row => $"product {row.productID}"),
        .. new[] { DesignFolder.GlassRoot, DesignFolder.AreaRoot }.SelectMany(root =>
            WriteFaults.Contents(Path.Combine(Deployment.DataPath, root)).Select(file => $"{root}/{file.Key} {file.Value}")),
    ]);

    /// <summary>Saves catalogue products as the catalogue's save button does.</summary>
    public static void SaveProducts(this LibraryManager library, params (int Id, string Name, string Group)[] products)
    {
        foreach (var (id, name, group) in products)
            library.SaveProduct(new Product(name) { id = id, ownProductGroup = new ProductGroup { code = group } });
    }

    /// <summary>Notes views as the product page does, the last one newest.</summary>
    public static void View(this LibraryManager library, params (int Id, string Name, string Group)[] products)
    {
        foreach (var (id, name, group) in products)
            library.RecordProductToHistory(new Product(name) { id = id, ownProductGroup = new ProductGroup { code = group } });
    }
}
