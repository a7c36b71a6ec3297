using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;

namespace Halvo.App.GlassDesign;

// A design is saved as a numbered folder with its document, its thumbnail and its photos, and a row in the library.
public sealed partial class GlassDesignActivity
{
    public const int ThumbnailQuality = 75;
    private const string CustomTextureFolder = "custom-texture";

    public string pendingSaveDesignName { get; private set; } = "";

    public string pendingSaveDesignDesc { get; private set; } = "";

    public RenderTexture? pendingSaveDesignThumbnail { get; private set; }

    public Product? pendingSaveDesignProduct { get; private set; }

    /// <summary>The name and the note are stored as typed; neither is ever part of a path.</summary>
    public void SaveDesign(string name, string desc)
    {
        (pendingSaveDesignName, pendingSaveDesignDesc) = (name, desc);
        var product = glassDesignController.GetDesignProduct();
        pendingSaveDesignProduct = product;
        pendingSaveDesignThumbnail = thumbnailBuilder.CreateProductThumbnail(product, WhileAlive(SaveDesignToDevice), isHd: false);
        product.name = name;
        product.customDescription = desc;
    }

    /// <summary>
    /// Writes the design once its thumbnail is drawn: its files into a draft, which then takes the design's folder, and then
    /// its row. A failed write leaves nothing behind and says so; a crash leaves at most a draft, which the next start clears.
    /// </summary>
    public void SaveDesignToDevice()
    {
        if (pendingSaveDesignProduct is not { } product || pendingSaveDesignThumbnail is not { } thumbnail)
            return;

        var library = Main.Instance.LibraryManager;
        var folder = DesignFolder.OfGlass(library.GetGlassDesignedCount());
        var document = $"{folder.RelativePath}/{folder.Word}.json";
        var isInPlace = false;
        try
        {
            using var draft = DesignDraft.ForNew(folder);
            SaveCustomTextureHandler(draft, product);
            (product.thumbURL, product.id) = ($"{folder.RelativePath}/thumb.jpg", (int)folder.Number);
            FileUtil.WriteFileFromString(draft.PathOf(document), new ProductJSONParser().ProductToJSON(product));
            FileUtil.WriteReplaceAllByte(draft.PathOf(product.thumbURL), thumbnail.ToTexture2D().EncodeToJpg(ThumbnailQuality));
            draft.PutInPlace();
            isInPlace = true;
            library.SaveDesignedGlass(new DesignedGlassEntity(folder.Number, pendingSaveDesignName, pendingSaveDesignDesc, document));
        }
        catch (Exception failure) when (FileUtil.IsFileError(failure) || failure is Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Error($"Cannot save the glass design in {folder.RelativePath}: {failure.Message}");
            if (isInPlace)
                FileUtil.DeleteDirectoryQuietly(folder.FullPath);
            pendingSaveDesignThumbnail = null;
            glassDesignController.OnSaveFailed();
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("design_save_failed"));
            return;
        }

        pendingSaveDesignThumbnail = null;
        // A request that waited for the save opens its dialog now, which says enough; a notice would cover it.
        var opensRequest = glassDesignController.HasPendingRequest;
        designSummaryScreenController.OnSaveSuccess();
        glassDesignController.OnSaveSuccess(product);
        if (!opensRequest)
            Main.Instance.AlertDialogManager.DisplaySuccess(Texts.Get("design_save_done"));
    }

    /// <summary>
    /// Writes each photo that patterns a layer into the draft, in stack order, a pane's front technique before its back. The
    /// layers name them where they will lie once the draft is in place.
    /// </summary>
    public void SaveCustomTextureHandler(DesignDraft draft, Product p)
    {
        var count = 0;
        foreach (var layer in p.interlayers)
        {
            if (layer is Glass pane)
            {
                foreach (var technique in new[] { pane.GetFrontTechnique(), pane.GetBackTechnique() }.OfType<Layer>())
                    count += FindAndSaveCustomTexture(draft, count, technique);
            }
            else
            {
                count += FindAndSaveCustomTexture(draft, count, layer);
            }
        }
    }

    /// <returns>1 when the layer had a photo, which is now written and named in the layer; else 0.</returns>
    public int FindAndSaveCustomTexture(DesignDraft draft, int i, Layer layer)
    {
        if (layer.GetShaderParam(Designer.GlassDesignController.MAIN_TEX_PARAM) is not TextureShaderParam { value: Texture2D photo } param)
            return 0;

        param.texURL = FormattableString.Invariant($"{draft.Target.RelativePath}/{CustomTextureFolder}/{i}.jpg");
        FileUtil.WriteReplaceTexture(draft.PathOf(param.texURL), photo);
        return 1;
    }
}
