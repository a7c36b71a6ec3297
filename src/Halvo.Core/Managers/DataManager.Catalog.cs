using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Loaders;
using Halvo.Engine;
using Halvo.Engine.Assets;

namespace Halvo.Core.Managers;

// The technique catalog. It needs a login, loads once, and is tried again at every login until it has.
public sealed partial class DataManager
{
    private InterlayerListLoader interlayerLoader = new();
    private TechniqueCatalog interlayerDatas = [];
    private bool isInterlayerDataLoaded;

    public enum DataSource
    {
        /// <summary>The built-in documents.</summary>
        MockupDevice = 0,
        Server = 1,
    }

    public DataSource layerDataSource { get; init; } = DataSource.Server;

    // The technique list documents of the source MockupDevice. One that is not set is taken from the assets.
    public string? glassInterlayerData { get; init; }
    public string? specialGlassInterlayerData { get; init; }
    public string? fabricInterlayerData { get; init; }
    public string? coatedInterlayerData { get; init; }
    public string? colorFilmInterlayerData { get; init; }
    public string? norvelInterlayerData { get; init; }
    public string? spoutInterlayerData { get; init; }
    public string? satinInterlayerData { get; init; }
    public string? fritBackInterlayerData { get; init; }

    private static UserAccountManager Accounts => ManagerHub.Get<UserAccountManager>();

    public void LoadInterlayerData()
    {
        var wasLoggedIn = Accounts.isLoggedIn;
        interlayerLoader.LoadAllData(WhileAlive<TechniqueCatalog?>(catalog =>
        {
            if (isInterlayerDataLoaded)
                return;

            Accounts.onUserAuthorized -= LoadInterlayerData;
            if (catalog is not null)
            {
                interlayerDatas = catalog;
                isInterlayerDataLoaded = true;
            }
            else if (Accounts.isLoggedIn && !wasLoggedIn)
            {
                // The login that would have set off the next try came while this one was under way.
                LoadInterlayerData();
            }
            else
            {
                Accounts.onUserAuthorized += LoadInterlayerData;
            }
        }));
    }

    /// <summary>
    /// Asks for the catalog again, in the language chosen now: the server names the layers in the language asked. The catalog
    /// held serves until the new one has come whole; one that never loaded is left to its own next try.
    /// </summary>
    public void ReloadInterlayerNames()
    {
        if (!isInterlayerDataLoaded)
            return;

        interlayerLoader.LoadAllData(WhileAlive<TechniqueCatalog?>(catalog =>
        {
            if (catalog is not null)
                interlayerDatas = catalog;
        }));
    }

    public bool IsInterLayerDataReady() => isInterlayerDataLoaded;

    public bool IsTechniqueDataLoaded(LayerSubType technique) => interlayerDatas.ContainsKey(technique);

    public OrderedDictionary<string, Layer> GetInterlayerData(LayerSubType technique)
    {
        if (interlayerDatas.TryGetValue(technique, out var layers))
            return layers;

        Log.Info("technique not laod yet");
        return [];
    }

    public List<Layer> GetAppropriateDataOfTechnique(LayerSubType technique) => [.. GetInterlayerData(technique).Values];

    /// <summary>A copy of the normal or special pane with this code.</summary>
    public Glass? GetGlassWithCode(string code) =>
        (Find(LayerSubType.Normal, code) ?? Find(LayerSubType.Special, code)) is { } layer ? new Glass(layer) : null;

    /// <summary>The catalog's own layer, from the first technique that has the code.</summary>
    public Layer? GetLayerWithCode(string code) =>
        interlayerDatas.Keys.Select(technique => Find(technique, code)).FirstOrDefault(layer => layer is not null);

    /// <summary>A copy of the technique's layer with this code.</summary>
    public Layer? GetLayerWithCode(string code, LayerSubType subType) => Find(subType, code)?.Copy();

    public GraphicStretchMode GetGraphicStretchModeOfLayer(LayerSubType type, string code) =>
        Find(type, code)?.stretchMode ?? GraphicStretchMode.Tile;

    private Layer? Find(LayerSubType technique, string code) =>
        interlayerDatas.GetValueOrDefault(technique)?.GetValueOrDefault(code);

    private void LoadCatalogOnceAuthorized()
    {
        if (!Accounts.isLoggedIn && Accounts.GetLatestPlayerPrefToken() != "")
            LoadInterlayerData();
        else
            Accounts.onUserAuthorized += LoadInterlayerData;
    }

    private LocalInterlayerLoaderStrategy CreateLocalLoader()
    {
        Log.Info("Loading data from local");
        (LayerSubType Technique, string? Text)[] documents =
        [
            (LayerSubType.Normal, glassInterlayerData),
            (LayerSubType.Special, specialGlassInterlayerData),
            (LayerSubType.Fabric, fabricInterlayerData),
            (LayerSubType.Coated, coatedInterlayerData),
            (LayerSubType.ColorFilm, colorFilmInterlayerData),
            (LayerSubType.Norvel, norvelInterlayerData),
            (LayerSubType.Spout, spoutInterlayerData),
            (LayerSubType.Satin, satinInterlayerData),
            (LayerSubType.FritBack, fritBackInterlayerData),
        ];
        var data = new Dictionary<LayerSubType, string>();
        foreach (var (technique, text) in documents)
        {
            if ((text ?? AssetService.Current.LoadNow<string>($"TestJSON/Techniques/{technique}")) is { } document)
                data[technique] = document;
        }

        return new LocalInterlayerLoaderStrategy(data, Tiling);
    }
}
