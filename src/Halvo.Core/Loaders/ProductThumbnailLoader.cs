/*
 * Delivers thumbnails through callbacks, with one strategy for the catalogue and one for saved
 * designs. The catalogue strategy turns a group or product into an asset address and passes it to
 * Load, which answers from a cache or loads the texture and stores it. The saved design strategy
 * reads the file at each request and leaves the inherited caches unused.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;

namespace Halvo.Core.Loaders;

/// <summary>Where thumbnails come from. A request that a strategy does not serve is never answered.</summary>
public class ProductThumbnailLoader
{
    /// <summary>By the group's code.</summary>
    protected Dictionary<string, Texture2D> prodGroupTexCache { get; } = [];

    /// <summary>By the product's id.</summary>
    protected Dictionary<string, Texture2D> prodTexCache { get; } = [];

    /// <summary>
    /// The placeholder is fetched at the first missing thumbnail and then kept; clearing the caches
    /// does not reset it.
    /// </summary>
    protected Texture2D? noDataPic { get; set; }

    public virtual void GetProductGroupThumbnail(ProductGroup group, Action<Texture2D> onFinishCallback) { }

    public virtual void GetProductThumbnail(Product product, Action<Texture2D> onFinishCallback) { }

    public virtual void GetProductThumbnail(int productID, string thumbURL, string bundleName, Action<Texture2D> onFinishCallback)
    {
    }

    /// <summary>
    /// Clearing only drops the references and disposes no texture. The next request for a key loads
    /// it again.
    /// </summary>
    public void ClearAllTexCache()
    {
        ClearProductGroupTexCache();
        ClearProductTexCache();
    }

    public void ClearProductGroupTexCache() => prodGroupTexCache.Clear();

    public void ClearProductTexCache() => prodTexCache.Clear();
}

/// <summary>The catalogue's thumbnails. One that is missing gives the placeholder, and is tried again the next time.</summary>
public sealed class ProductThumbnailLoaderAssetPackageStrategy : ProductThumbnailLoader
{
    private const string Root = "Assets/Data/ProductThumbnails";

    /// <summary>
    /// Codes are padded to four characters, so "12" is looked up as "0012.jpg"; a longer code stays
    /// as it is.
    /// </summary>
    public override void GetProductGroupThumbnail(ProductGroup group, Action<Texture2D> onFinishCallback) =>
        Load(prodGroupTexCache, group.code, $"{Root}/catalog/{group.code.PadLeft(4, '0')}.jpg", onFinishCallback);

    public override void GetProductThumbnail(Product product, Action<Texture2D> onFinishCallback) =>
        Load(prodTexCache, $"{product.id}", $"{Root}/products/{product.id:D6}.jpg", onFinishCallback);

    /// <summary>
    /// This shares its cache and its key, the product's id, with the overload above. A picture
    /// loaded through either one therefore answers both until the cache is cleared, whatever the
    /// address.
    /// </summary>
    public override void GetProductThumbnail(
        int productID, string thumbURL, string bundleName, Action<Texture2D> onFinishCallback) =>
        Load(prodTexCache, $"{productID}", $"{Root}/catalog/{bundleName}/{thumbURL}", onFinishCallback);

    private void Load(Dictionary<string, Texture2D> cache, string key, string address, Action<Texture2D> onFinish)
    {
        if (cache.TryGetValue(key, out var cached))
        {
            onFinish(cached);
            return;
        }

        AssetPackageManager.LoadTextureByPath(address).Then(texture =>
        {
            // Two requests for one key can both miss the cache before the first texture arrives.
            // TryAdd then keeps the first, where Add would throw on the second. The placeholder is
            // not stored under the key, which is what lets a later request try again.
            if (texture is not null)
                cache.TryAdd(key, texture);
            onFinish(texture ?? (noDataPic ??= ManagerHub.Get<DataManager>().NoProductThumbs()));
        });
    }
}

/// <summary>The thumbnails of saved designs, read at once from their files. One that is missing is plain white.</summary>
public sealed class ProductThumbnailLoaderDeviceDBStrategy : ProductThumbnailLoader
{
    public override void GetProductThumbnail(Product product, Action<Texture2D> onFinishCallback)
    {
        // The file is read only if thumbURL resolves inside the data folder; a path that does not
        // is answered with the same white texture as a missing picture.
        var isInside = SafePath.TryResolve(Deployment.DataPath, product.thumbURL, out var path);
        onFinishCallback((isInside ? FileUtil.ReadImageFromFile(path) : null) ?? Texture2D.Solid(Color.White));
    }
}
