using System.Globalization;
using System.Numerics;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;

namespace Halvo.Rendering.ProductLines;

/// <summary>A set that takes each product's look from a line of a parameter table.</summary>
public abstract class TableDrivenSet : CustomPrefabRenderer
{
    protected const string DataFolder = "Assets/Resources/Data/";
    protected const string MainTex = Material.MainTextureName;
    protected const string BumpMap = "_BumpMap";
    protected const string BumpScale = "_BumpScale";
    protected const string SpecColor = "_SpecColor";
    protected const string Glossiness = "_Glossiness";
    protected const string Metallic = "_Metallic";
    protected const string Cutoff = "_Cutoff";
    protected const string NormalMapKeyword = "_NORMALMAP";

    private TableLayout? layout;
    private string code = "";
    private float cus_x = 1;
    private float cus_y = 1;
    private int awaitedLoads;
    private int runningLoads;

    public required GlassBody body { get; init; }

    /// <summary>The parts that take the local probe in low quality.</summary>
    public required MeshRenderer[] specificRenderPart { get; init; }

    /// <summary>What the authoring switch stands upright; none in a set without that switch.</summary>
    public SceneObject? mainObject { get; init; }

    /// <summary>Stands for the id in an authoring line.</summary>
    public string recordCode { get; set; } = "XXXX";

    public bool isVert { get; private set; }

    public override bool IsLoading => runningLoads > 0;

    protected static DataManager Data => ManagerHub.Get<DataManager>();

    protected abstract string? Table { get; }

    /// <summary>The seconds from the last awaited load to the completion; 0 completes at once.</summary>
    protected abstract float FinishDelay { get; }

    /// <summary>Whether the set says, after each texture that it applies, that it stays flat.</summary>
    protected virtual bool RefusesCurve => true;

    private TableLayout Layout => layout ??= new TableLayout(SceneObject.Name, DeclareColumns());

    public override void Render(
        int code, float customTilingX, float customTilingY, Action? onFinish, float curveRadius, bool isOptimize,
        SceneObject? localProbe)
    {
        (cus_x, cus_y) = (customTilingX, customTilingY);
        this.curveRadius = curveRadius;
        this.code = code.ToString(CultureInfo.InvariantCulture);
        onRenderFinish = onFinish;
        GetParam();
        if (isOptimize)
            localizeProbe(localProbe);
    }

    /// <summary>Applies the table for the current product, and tells whether it has a line there.</summary>
    public bool GetParam()
    {
        HasFailedLoad |= Table is null;
        var hasLine = Layout.Apply(Table, code);
        if (awaitedLoads == 0)
            FinishWithoutLoads();
        return hasLine;
    }

    /// <summary>Logs the table line that would give the set as it is now.</summary>
    public void RecordParam() => Log.Info(Layout.Record(recordCode));

    public void switching()
    {
        if (mainObject is null)
            return;

        mainObject.Transform.LocalScale = new Vector3(1, isVert ? 1 : 2, 1);
        isVert = !isVert;
    }

    protected static string ExelAddress(string exelCode) => $"{DataFolder}exel/{exelCode}.png";

    /// <summary>A code of fewer than four characters is taken whole.</summary>
    protected static string ReducedAddress(string exelCode) => ExelAddress($"{exelCode[..Math.Min(4, exelCode.Length)]}_1024");

    /// <summary>The columns that follow the id, in the table's order.</summary>
    protected abstract Column[] DeclareColumns();

    protected virtual void FinishWithoutLoads() => FinishAfter(0);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(ConsoleKey.Spacebar) && IsAuthoring())
            RecordParam();
        if (Input.GetKeyDown(ConsoleKey.C) && IsAuthoring())
            GetParam();
        if (Input.GetKeyDown(Input.LeftControl) && IsAuthoring())
            switching();

        static bool IsAuthoring() => Deployment.Flag("Developer");
    }

    /// <summary>The caller's tiling replaces the table's only when neither of its factors is 1.</summary>
    protected void Tile(MeshRenderer part, Vector2 tableTiling) =>
        part.Material.MainTextureScale = cus_x == 1 || cus_y == 1 ? tableTiling : new Vector2(cus_x, cus_y);

    protected void Print(MeshRenderer part, Texture? texture, Vector2 tableTiling)
    {
        part.Material.MainTexture = texture;
        Tile(part, tableTiling);
    }

    protected void Emboss(MeshRenderer part, Texture? relief, float bumpScale, Vector2 tableTiling)
    {
        part.Material.SetTexture(BumpMap, relief);
        part.Material.SetFloat(BumpScale, bumpScale);
        part.Material.EnableKeyword(NormalMapKeyword);
        Tile(part, tableTiling);
    }

    /// <param name="apply">Runs only if the texture comes.</param>
    /// <param name="isAwaited">The completion waits for this load.</param>
    protected void LoadTexture(string address, Action<Texture2D> apply, bool isAwaited = true) =>
        Follow(AssetPackageManager.LoadTextureByPath(address), address, isAwaited, texture =>
        {
            if (texture is null)
                return;

            apply(texture);
            if (RefusesCurve)
                ApplyCurveRadius(curveRadius);
        });

    /// <param name="handle">Runs whether or not the asset comes.</param>
    protected void Follow<T>(Operation<T> load, string address, bool isAwaited, Action<T?> handle) where T : class
    {
        runningLoads++;
        if (isAwaited)
            awaitedLoads++;

        load.Then(this, asset =>
        {
            runningLoads--;
            HasFailedLoad |= load.Error is not null;
            if (asset is null)
                Log.Warning($"The {SceneObject.Name} set lacks {address}.");
            handle(asset);
            if (!isAwaited || --awaitedLoads > 0)
                return;

            if (FinishDelay > 0)
                FinishAfter(FinishDelay);
            else
                Finish();
        });
    }

    private void localizeProbe(SceneObject? localProbeObj)
    {
        foreach (var part in specificRenderPart)
            part.ProbeAnchor = localProbeObj?.Transform;
    }
}
