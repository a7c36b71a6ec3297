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
    /// Writes a new area design: its photos and its document into a draft, which then takes the design's folder, and then its
    /// library row. A save that fails or is cut short leaves nothing of the design behind; after a failure the user is told,
    /// and the photos stay in the room, so that the save can be tried again.
    /// </summary>
    /// <param name="glass">The glass on the panel, and whether it is from the catalogue; none for the plain clear glass.</param>
    /// <returns>Whether the design was saved.</returns>
    public bool SaveDesignToDevice(
        string name, string desc, float curveRadius, List<ARSavedSnapshot> snapshots, (Product Product, bool IsCatalog)? glass = null)
    {
        var library = Main.Instance.LibraryManager;
        var id = library.GetAreaDesignedCount();
        var folder = DesignFolder.OfArea(id);
        var isInPlace = false;
        try
        {
            using var draft = DesignDraft.ForNew(folder);
            var (photos, photosWithPanel) = (new List<string>(), new List<string>());
            foreach (var (index, snapshot) in snapshots.Index())
            {
                var number = index.ToString("D2", CultureInfo.InvariantCulture);
                photos.Add(WritePhoto(draft, $"{number}.jpg", snapshot.Picture));
                photosWithPanel.Add(WritePhoto(draft, $"{number}_AR.jpg", snapshot.PictureWithAR));
            }

            var parser = new ARDesignSnapshotJSONParser();
            var document = parser.ARSnapshotToJSON(snapshots, photos, photosWithPanel, name, desc, curveRadius, id);
            if (glass is var (product, isCatalog))
            {
                var choice = new DesignedRoom(id, name, desc, curveRadius, [])
                {
                    selectedProduct = product,
                    selectedProductIsCatalog = isCatalog,
                };
                document = parser.SaveSelectedProduct(document, choice);
            }

            FileUtil.WriteFileFromString(draft.PathOf(DocumentPathOf(folder)), document);
            draft.PutInPlace();
            isInPlace = true;
            library.SaveDesignedArea(new DesignedAreaEntity(id, name, desc, DocumentPathOf(folder), $"{folder.RelativePath}/img"));
            return true;
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem) || problem is SqliteException)
        {
            Log.Error($"The area design {folder.Word} could not be saved: {problem.Message}");
            if (isInPlace)
                FileUtil.DeleteDirectoryQuietly(folder.FullPath);
            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_ar_save_failed"), "alert_dismiss");
            return false;
        }
    }

    private static string DocumentPathOf(DesignFolder folder) => $"{folder.RelativePath}/{folder.Word}.json";

    private static string WritePhoto(DesignDraft draft, string fileName, Engine.Graphics.Texture2D? picture)
    {
        var path = $"{draft.Target.RelativePath}/img/{fileName}";
        if (picture is not null)
            FileUtil.WriteReplaceTexture(draft.PathOf(path), picture);
        return path;
    }
}
