using Halvo.Engine.Routines;
using Halvo.Engine.Web;

namespace Halvo.Engine.Assets;

/// <summary>
/// Loads assets by address: from what is bundled, else from a package that is downloaded at its first use and kept for
/// offline runs. Everyone who loads an address shares its texture or bytes, and gets a material of their own.
/// </summary>
public sealed class AssetService : IDisposable
{
    private readonly LoadedAssets loaded = new();
    private PackageStore? packages;

    public static AssetService Current => World.Current.Shared<AssetService>();

    public AssetDecoders Decoders { get; } = new();

    public BundledAssets Bundled { get; } = new();

    /// <summary>Sees every request of the service before it is sent, off the main thread.</summary>
    public Action<HttpRequestMessage>? WebRequestHook { get; set; }

    private PackageStore Packages => packages ?? throw new InvalidOperationException("The asset service is not initialised.");

    /// <summary>Completes in the next frame whatever the server does: loads wait for the catalogue, start-up does not.</summary>
    public Operation Initialize(Uri packageRoot)
    {
        packages ??= new PackageStore(
            Path.Combine(Deployment.CachePath, "packages"),
            new PackageHost(Http.Client, packageRoot, request => WebRequestHook?.Invoke(request)));
        return Jobs.Later(this);
    }

    /// <summary>Delivers none when nothing is stored at the address, and none with an error when the load fails.</summary>
    public Operation<T> Load<T>(string address) where T : class
    {
        var load = new Operation<T>();
        var job = Jobs.Run(_ => Fetch<T>(address));
        job.Then(fetched =>
        {
            if (job.Error is not { } failure)
            {
                load.Deliver(Finish<T>(fetched));
                return;
            }

            Report(address, failure);
            load.Complete(failure);
        });
        return load;
    }

    /// <summary>Holds the frame up until the asset is there, so it suits what is bundled.</summary>
    public T? LoadNow<T>(string address) where T : class =>
        Finish<T>(Task.Run(() => FetchOrLog<T>(address)).GetAwaiter().GetResult());

    /// <summary>How many bytes of the packages with this label are not on disk yet.</summary>
    public Operation<long> GetDownloadSize(string label) => Jobs.Run(_ => Packages.GetDownloadSize(label));

    /// <summary>Downloads every package with this label. The operation tells the progress, and the error if it fails.</summary>
    public Operation Download(string label)
    {
        var download = new Operation();
        var job = Jobs.Run(async _ =>
        {
            await Packages.Download(label, progress => download.Progress = progress);
            return label;
        });
        job.Then(() => download.Complete(job.Error));
        return download;
    }

    public void Dispose() => packages?.Dispose();

    /// <summary>The asset, or the recipe for it.</summary>
    internal async Task<object?> Fetch<T>(string address) where T : class =>
        Bundled.Find<T>(address) ?? await loaded.GetOrLoad(typeof(T), address, () => ReadAndDecode(typeof(T), address));

    private static T? Finish<T>(object? fetched) where T : class => fetched is Func<T?> recipe ? recipe() : (T?)fetched;

    private static void Report(string address, Exception failure) => Log.Warning($"Cannot load {address}: {failure.Message}");

    private async Task<object?> FetchOrLog<T>(string address) where T : class
    {
        try
        {
            return await Fetch<T>(address);
        }
        catch (Exception failure)
        {
            Report(address, failure);
            return null;
        }
    }

    private async Task<object?> ReadAndDecode(Type type, string address)
    {
        var bytes = Bundled.Read(address) ?? (packages is null ? null : await packages.Read(address));
        return bytes is null ? null : await Decoders.Decode(type, new AssetFile(address, bytes, this));
    }
}
