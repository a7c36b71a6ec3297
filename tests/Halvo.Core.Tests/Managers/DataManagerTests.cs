/*
 * Checks how DataManager gets its glass catalog, parameter tables, materials and thumbnails, and
 * how it copes with bad or late answers. TestClient supplies a server whose Faults can spoil an
 * answer, and a log of the requests. Start adds the manager and settles the world, so that
 * start-up work is over when it returns. Tests that must act between these two steps call
 * client.Add themselves and settle later.
 */
using System.Numerics;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Loaders;
using Halvo.Core.Managers;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.Managers;

public sealed class DataManagerTests : IDisposable
{
    private const string ListOperation = "design.getinterlayerlist";

    private readonly TestClient client = new();

    private int ListRequests => client.Requests.Count(request => request.Operation == ListOperation);

    public void Dispose() => client.Dispose();

    [Fact]
    public void TheCatalogLoadsAtTheFirstLoginAndNeverAgain()
    {
        var data = Start(new DataManager());
        Assert.Null(data.GetGlassWithCode("1001"));
        Assert.Empty(data.GetInterlayerData(LayerSubType.Normal));

        client.SignIn();
        client.SignIn();

        // One load takes 14 requests, so the second login added none.
        Assert.Equal(14, ListRequests);
        Assert.All(Enum.GetValues<LayerSubType>(), technique => Assert.NotEmpty(data.GetAppropriateDataOfTechnique(technique)));
        Assert.Equal(LayerSubType.Special, data.GetGlassWithCode("2001")?.subType);

        // The lookups hand out copies: renaming what they return must not reach the catalog that
        // later calls read.
        data.GetGlassWithCode("1001")!.name = "Changed";
        data.GetLayerWithCode("1001", LayerSubType.Normal)!.name = "Changed";
        Assert.NotEqual("Changed", data.GetLayerWithCode("1001")!.name);
    }

    /// <summary>
    /// The second case is a 200 with a malformed interlayer, so bad content counts as a failure
    /// just like an error status. The fault ends with the using block, before the second login.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"data":{"type":0,"subType":0,"interlayers":[{"id":"x"}]}}""")]
    public void AFailedCatalogIsTriedAgainAtTheNextLogin(int status, string body)
    {
        var data = Start(new DataManager());
        using (client.Server.Faults.Fail(ListOperation, status, body))
            client.SignIn();

        Assert.False(data.IsInterLayerDataReady() || data.IsTechniqueDataLoaded(LayerSubType.Normal));
        Assert.Contains("Interlayer data fail checking. Will try load again after login", client.World.Log.Problems);

        client.SignIn();
        Assert.True(data.IsInterLayerDataReady());
    }

    [Fact]
    public void AStoredTokenLoadsTheCatalogWithoutALogin()
    {
        client.SignIn(rememberMe: true);
        client.Restart();

        Assert.True(Start(new DataManager()).IsInterLayerDataReady());
    }

    [Fact]
    public void ALoginThatOvertakesTheRefusalOfAStaleTokenStillLoadsTheCatalog()
    {
        // Added without settling, because the helper has to store the stale token before the
        // manager's first frames. It then holds back the refusal until the login is through, so
        // that the refusal arrives last.
        var data = client.Add(new DataManager());
        client.SignInWhileAStaleTokenIsRefused(ListOperation);

        Assert.True(data.IsInterLayerDataReady());
    }

    [Fact]
    public void TilingAndStretchModesReachTheCatalogAndTheDesignsThatAreRead()
    {
        // The mock source reads its spout layers and tiling from these strings, and no list is
        // requested. The x01 row serves p01 as well as s01, while p02 has a row of its own; k01
        // and the empty code match no row and get a tiling of one.
        var data = Start(new DataManager
        {
            layerDataSource = DataManager.DataSource.MockupDevice,
            exelTilingData = """[{"code":"x01","tile_x":2,"tile_y":3},{"code":"p02","tile_x":4,"tile_y":5}]""",
            spoutInterlayerData =
                """
                {"type":1,"subType":2,"interlayers":[
                  {"id":1,"name":"","code":"p01"},{"id":2,"name":"","code":"p02","texturemode":1}]}
                """,
        });
        data.LoadInterlayerData();
        var spouts = data.GetAppropriateDataOfTechnique(LayerSubType.Spout);
        // This JSON has neither tiling nor texturemode, so the 4, 5 and Stretch asserted below
        // come from what the manager loaded for p02.
        var read = new ProductDetailJSONParser()
            .DoParseInterlayer(Json.Parse("""{"type":1,"subType":2,"id":2,"name":"","code":"p02"}"""));

        Assert.Equal([(2f, 3f), (4f, 5f)], spouts.Select(each => (each.tileX, each.tileY)));
        Assert.Equal((4f, 5f, GraphicStretchMode.Stretch), (read.tileX, read.tileY, read.stretchMode));
        Assert.Equal([new(2, 3), Vector2.One, Vector2.One], new[] { "s01", "k01", "" }.Select(data.GetTilingOfLayerWithCode));
        Assert.NotNull(data.GetGlassWithCode("1001"));
        Assert.Equal(0, ListRequests);
    }

    [Fact]
    public void AnErrorPageIsNeverAParameterTable()
    {
        var faults = client.Server.Faults;
        // The using declarations keep all four faults in force until the test ends. Each spoils
        // one table in its own way: an error status, a web page sent with status 200, a broken-off
        // reply and 9 MiB of digits. A spoilt table stays null and logs a problem, and the tables
        // asserted last still load.
        using var missing = faults.Fail("addressable/VeltrumParam.txt", 404, "Not found", "text/plain");
        using var hotspot = faults.Fail("addressable/CorvaneParam.txt", 200, "<html>Sign in</html>", "text/html");
        using var cutOff = faults.CutOff("addressable/MolvaroParam.txt");
        using var huge = faults.Fail("addressable/NorvelleParam.txt", 200, new string('1', 9 << 20), "text/plain");

        var data = Start(new DataManager());

        Assert.All([data.VeltrumParam, data.CorvaneParam, data.MolvaroParam, data.NorvelleParam], Assert.Null);
        Assert.Equal(4, client.World.Log.Problems.Count(line => line.Contains("Cannot load custom prefab data")));
        Assert.Contains("1301,", data.TessalineParam, StringComparison.Ordinal);
        Assert.Contains("1601,", data.FabricCoatedParam, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTablesComeFromTheHostThatTheConfigurationNamesOnceEveryManagerIsMade()
    {
        using var develop = new ScriptedServer { Answer = _ => new WireAnswer("1301,develop", type: "text/plain") };
        client.World.Settings["DevelopHost"] = develop.Url + "halvo/api/v1/";

        // Start-up makes the configuration after this manager, in the same frame.
        var data = client.Add(new DataManager());
        // No frame has run since the manager was added, so the host is switched before the tables
        // are requested. A manager that read the host while being added would ask the wrong
        // server.
        API_Config.Instance.host = Host.Develop;
        client.World.Settle();

        Assert.Equal("1301,develop", data.TessalineParam);
        Assert.Contains("/addressable/TessalineParam.txt", develop.Requests.Select(request => request.Target));
    }

    [Fact]
    public void MaterialsAreFoundByTechniqueCodeAndSuffixOrByPath()
    {
        const string address = "Assets/Resources/Data/satin/S001/mat/S001_front.mat";
        AssetService.Current.Bundled.Add(address, new Material("Halvo/Standard"));
        var data = Start(new DataManager());

        Assert.NotNull(client.World.Await(data.GetMaterial(LayerSubType.Satin, "S001", "front")));
        // In a path, text before Assets/ does no harm. The last lookup has no suffix and finds
        // nothing, because only S001_front was bundled.
        Assert.NotNull(client.World.Await(data.GetMaterial("prefix/" + address)));
        Assert.Null(client.World.Await(data.GetMaterial(LayerSubType.Satin, "S001")));
    }

    [Fact]
    public void AMissingThumbnailGivesThePlaceholderUntilItArrivesAndIsThenCached()
    {
        var (placeholder, picture) = (new Texture2D(1, 1), new Texture2D(2, 2));
        var data = Start(new DataManager { NoProductThumbs = () => placeholder });
        var product = new Product { id = 98765 };
        Assert.Same(placeholder, client.Await<Texture2D>(done => data.RequestProductThumbnail(product, done)));

        // File names are padded with zeros: product id 98765 to six digits, group code 987 to
        // four. The picture is found from now on, so the placeholder must not have been cached.
        AssetService.Current.Bundled.Add("Assets/Data/ProductThumbnails/products/098765.jpg", picture);
        AssetService.Current.Bundled.Add("Assets/Data/ProductThumbnails/catalog/0987.jpg", picture);
        Assert.Same(picture, client.Await<Texture2D>(done => data.RequestProductThumbnail(product, done)));
        Assert.Same(picture, client.Await<Texture2D>(done => data.RequestProductGroupThumbnail(new() { code = "987" }, done)));

        // A cached picture is handed over during the call, which counts 1. Once the cache is
        // cleared the picture has to be loaded again, and as no frame runs before the assert, the
        // count stays 1.
        var answeredAtOnce = 0;
        data.RequestProductThumbnail(product, _ => answeredAtOnce++);
        data.ClearAllTexCache();
        data.RequestProductThumbnail(product, _ => answeredAtOnce++);
        Assert.Equal(1, answeredAtOnce);
    }

    [Theory]
    [InlineData("thumb.jpg", 4)]
    [InlineData("missing.jpg", 1)]
    [InlineData("../outside.jpg", 1)]
    public void ADesignsThumbnailComesFromTheDataFolderOrIsPlain(string path, int width)
    {
        FileUtil.WriteReplaceTexture(Path.Combine(client.World.DataPath, "thumb.jpg"), new Texture2D(4, 4));
        // This file exists and is 4 wide, so a width of 1 shows that the path out of the data
        // folder was refused, not that nothing was there.
        FileUtil.WriteReplaceTexture(Path.Combine(client.World.Folder, "outside.jpg"), new Texture2D(4, 4));

        Texture2D? thumbnail = null;
        var loader = new ProductThumbnailLoaderDeviceDBStrategy();
        loader.GetProductThumbnail(new Product { thumbURL = path }, loaded => thumbnail = loaded);
        Assert.Equal(width, thumbnail?.Width);
    }

    private DataManager Start(DataManager data)
    {
        client.Add(data);
        client.World.Settle();
        return data;
    }
}
