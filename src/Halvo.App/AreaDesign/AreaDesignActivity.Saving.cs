using System.Globalization;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Halvo.App.AreaDesign;

public sealed partial class AreaDesignActivity
{
    /// <summary>
    /// Writes a new area design: its photos, then its document, then its library row. A write that fails leaves nothing of the
    /// design behind, and the user is told; the photos stay in the room, so that the save can be tried again.
    /// </summary>
    /// <param name="glass">The glass on the panel, and whether it is from the catalogue; none for the plain clear glass.</param>
    /// <returns>Whether the design was saved.</returns>
    public bool SaveDesignToDevice(
        string name, string desc, float curveRadius, List<ARSavedSnapshot> snapshots, (Product Product, bool IsCatalog)? glass = null)
    {
        var library = Main.Instance.LibraryManager;
        var id = library.GetAreaDesignedCount();
        var folder = DesignFolder.OfArea(id);
        var existedBefore = Directory.Exists(folder.FullPath);
        try
        {
            var (photos, photosWithPanel) = (new List<string>(), new List<string>());
            foreach (var (index, snapshot) in snapshots.Index())
            {
                var number = index.ToString("D2", CultureInfo.InvariantCulture);
                photos.Add(WritePhoto(folder, $"{number}.jpg", snapshot.Picture));
                photosWithPanel.Add(WritePhoto(folder, $"{number}_AR.jpg", snapshot.PictureWithAR));
            }

            var document = new ARDesignSnapshotJSONParser()
                .ARSnapshotToJSON(snapshots, photos, photosWithPanel, name, desc, curveRadius, id);
            var documentPath = $"{folder.RelativePath}/{folder.Word}.json";
            FileUtil.WriteFileFromString(Path.Combine(Deployment.DataPath, documentPath), document);

            var row = new DesignedAreaEntity(id, name, desc, documentPath, $"{folder.RelativePath}/img");
            if (glass is var (product, isCatalog))
            {
                // Only the choice is added: the photos of the design are on disk already.
                var choice = new DesignedRoom(id, name, desc, curveRadius, [])
                {
                    selectedProduct = product,
                    selectedProductIsCatalog = isCatalog,
                };
                row.SaveSelectedProduct(choice);
            }

            library.SaveDesignedArea(row);
            return true;
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem) || problem is SqliteException)
        {
            Log.Error($"The area design {folder.Word} could not be saved: {problem.Message}");
            if (!existedBefore)
                TryDelete(folder);
            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_ar_save_failed"), "alert_dismiss");
            return false;
        }
    }

    private static string WritePhoto(DesignFolder folder, string fileName, Engine.Graphics.Texture2D? picture)
    {
        var path = $"{folder.RelativePath}/img/{fileName}";
        if (picture is not null)
            FileUtil.WriteReplaceTexture(Path.Combine(Deployment.DataPath, path), picture);
        return path;
    }

    private static void TryDelete(DesignFolder folder)
    {
        try
        {
            folder.Delete();
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem))
        {
            Log.Warning($"What was written of the area design {folder.Word} could not be removed: {problem.Message}");
        }
    }
}
