/*
 * Keeps one shared result per type and address. A request first looks for a live object behind a
 * weak reference, then joins a load in progress, and otherwise starts one. One lock guards both
 * tables, and the load itself runs outside it.
 */
namespace Halvo.Engine.Assets;

/// <summary>Shares an asset for as long as anybody holds it, and a load while it runs. Holds on to nothing itself.</summary>
internal sealed class LoadedAssets
{
    private readonly Lock gate = new();
    private readonly Dictionary<(Type, string), WeakReference> loaded = [];
    private readonly Dictionary<(Type, string), Task<object?>> loading = [];

    public Task<object?> GetOrLoad(Type type, string address, Func<Task<object?>> load)
    {
        var key = (type, address);
        lock (gate)
        {
            if (loaded.GetValueOrDefault(key)?.Target is { } asset)
                return Task.FromResult<object?>(asset);

            // Load's cleanup needs the lock held here, so it cannot remove the key before it is
            // stored.
            return loading.GetValueOrDefault(key) ?? (loading[key] = Task.Run(() => Load(key, load)));
        }
    }

    private async Task<object?> Load((Type, string) key, Func<Task<object?>> load)
    {
        object? asset = null;
        try
        {
            return asset = await load();
        }
        finally
        {
            lock (gate)
            {
                loading.Remove(key);
                if (asset is not null)
                    loaded[key] = new WeakReference(asset);
            }
        }
    }
}
