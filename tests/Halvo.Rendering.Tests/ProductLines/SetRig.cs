using System.Globalization;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines;
using Halvo.Rendering.ProductLines.Sets;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.ProductLines;

/// <summary>One set, and a server that answers with a table of the test's own.</summary>
internal sealed class SetRig : IDisposable
{
    public const int Product = 7;

    private const string Print = "leaves";
    private const string Relief = "ripples-relief";

    /// <summary>
    /// By line: its template, the width of an authoring line, the columns that hold flags, and those that hold codes.
    /// </summary>
    private static readonly Dictionary<string, (Template Template, int Width, int[] Flags, (int, string)[] Codes)> Lines = new()
    {
        ["Coated"] = (SetTemplates.Coated, 76, [2, 3, 4, 5, 14, 26, 38, 50, 60],
            [(19, Print), (20, Relief), (31, Print), (32, Relief), (43, Print), (44, Relief),
                (51, "f001"), (65, Print), (66, Relief)]),
        ["Molvaro"] = (SetTemplates.Molvaro, 57, [2, 5, 8],
            [(27, Relief), (33, Print), (36, "fans"), (46, "brushed"), (47, "agate")]),
        ["Tessaline"] = (SetTemplates.Tessaline, 78, [2, 3, 4, 5, 41, 56, 60, 72],
            [(35, Relief), (61, Print), (62, "reeds-relief")]),
        ["Norvelle"] = (SetTemplates.Norvelle, 22, [20], [(7, Print)]),
        ["Veltrum"] = (SetTemplates.Veltrum, 23, [1, 9, 16], [(2, "lotus-relief")]),
        ["Corvane"] = (SetTemplates.Corvane, 28, [1, 27], [(24, "mesh")]),
    };

    /// <param name="table">None makes the download fail.</param>
    public SetRig(string line, string? table)
    {
        using (Client.Server.Faults.Fail($"addressable/{line}Param.txt", table is null ? 404 : 200, table ?? "", "text/plain"))
        {
            Client.Add(new DataManager());
            Client.World.Settle();
        }

        Set = Lines[line].Template.Instantiate().Get<TableDrivenSet>()!;
        Set.CurveRefused += () => CurveRefusals++;
        (Set as CoatedSetController)?.CoatedParam = table ?? "";
    }

    public static TheoryData<string> AllLines => [.. Lines.Keys];

    public TestClient Client { get; } = new();

    public TableDrivenSet Set { get; }

    public int Completions { get; private set; }

    /// <summary>How often the set has said that it stays flat.</summary>
    public int CurveRefusals { get; set; }

    public IEnumerable<string> Problems =>
        Client.World.Log.Problems.Where(text => text != "Curve glass for custom prefab is not supported yet.");

    /// <summary>What <see cref="Line"/> writes into a number's column.</summary>
    public static float ValueAt(int column) => column / 100f;

    /// <summary>
    /// A line with its flags set, textures that exist, and in every other column a number that tells the column.
    /// </summary>
    public static string Line(string line, params (int Column, string Text)[] changes)
    {
        var (_, width, flags, codes) = Lines[line];
        var cells = Enumerable.Range(0, width)
            .Select(column => flags.Contains(column) ? "True" : ValueAt(column).ToString(CultureInfo.InvariantCulture)).ToArray();
        foreach (var (column, text) in codes.Append((0, $"{Product}")).Concat(changes))
            cells[column] = text;
        return string.Join(',', cells);
    }

    public MeshRenderer Part(string name) =>
        Set.SceneObject.Tree(includeInactive: true).Single(node => node.Name == name).Get<MeshRenderer>()!;

    public void Start(float tilingX = 1, float tilingY = 1, float curveRadius = 0, SceneObject? probe = null) =>
        Set.Render(Product, tilingX, tilingY, () => Completions++, curveRadius, isOptimize: probe is not null, probe);

    /// <summary>Lets the loads end, and then more time pass than any set waits.</summary>
    public void Run()
    {
        Client.World.Settle();
        Client.World.Advance(1);
    }

    public void Dispose() => Client.Dispose();
}
