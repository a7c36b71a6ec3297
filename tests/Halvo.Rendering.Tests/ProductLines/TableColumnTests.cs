/*
 * Checks that each column of a product table ends up in the right material property, and that
 * RecordParam writes the same columns back out. SetRig.Line fills number columns with values that
 * tell their column, Places says where each should arrive, and Read fetches it from the material
 * as text, so cells, materials and the recorded line can be compared directly. The other tests
 * cover flags, tiling, optional codes and the developer keys.
 */
using System.Globalization;
using System.Numerics;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Rendering.ProductLines.Sets;
using static Halvo.Rendering.Tests.ProductLines.SetRig;

namespace Halvo.Rendering.Tests.ProductLines;

public sealed class TableColumnTests
{
    /// <summary>Where the maker's tables keep each value: the part, then properties with their first columns.</summary>
    private static readonly Dictionary<string, string[]> Places = new()
    {
        ["Coated"] =
        [
            "frontGlass _Color:6", "backGlass _Color:6", "midGlass _Color:10", "specialCoat _Color:52", "specialCoatB _Color:56",
            "interlayer_1 _Color:15 _MainTex:19 _BumpMap:20 _Glossiness:24 _Metallic:25 tiling:67 _BumpScale:69",
            "interlayer_2 _Color:27 _Metallic:37", "interlayer_3 _Color:39 _Metallic:49", "interlayer_1sp _Color:61 _Metallic:71",
            "coat _Color:72",
        ],
        ["Molvaro"] =
        [
            "backGlass _Color:9", "midGlass _Color:13",
            "frontGlass _Color:17 _SpecColor:21 _Glossiness:25 _Metallic:26 _BumpMap:27 tiling:28 offset:30 _BumpScale:32",
            "frontGlass _RefractionAmount:45 _SpecGlossMap:46 _MainTex:47",
            "frontGlassPlus _SpecColor:21 _BumpMap:27 tiling:28 offset:30 _BumpScale:32 _RefractionAmount:45",
            "s1backCoat _MainTex:33 tiling:34 _Color:39 offset:43 _Cutoff:56", "s1frontCoat _MainTex:33 offset:43 _Cutoff:55",
            "s2interlayer _MainTex:36 tiling:37 _Glossiness:52 _Metallic:53 _Cutoff:54",
        ],
        ["Tessaline"] =
        [
            "interlayer _Color:7", "midGlass _Color:11", "backGlass _Color:15 _SpecColor:19 _Glossiness:23 _Metallic:24",
            "frontGlass _Color:25 _SpecColor:29 _Glossiness:33 _Metallic:34 _BumpMap:35 tiling:36 _BumpScale:40",
            "frontGlass_opt _Color:25 _Metallic:34 _BumpMap:35 tiling:36", "optframe _Color:42",
            "colorMatF _Color:46", "effectMatF _Size:50", "colorMatB _Color:51", "effectMatB _Size:55",
            "ovelle _BumpMap:35 tiling:36 offset:57 _BumpScale:59",
            "specialCoat _MainTex:61 _BumpMap:62 tiling:63 _Color:65 _Metallic:69 _Glossiness:70 _BumpScale:71",
        ],
        ["Norvelle"] =
            ["frontGlass _Color:3", "frontleanGlass _Color:3", "fritLayer _MainTex:7 tiling:10 _Color:12", "midGlass _Color:16"],
        ["Veltrum"] =
        [
            "frontGlass _BumpMap:2 tiling:3 _SpecColor:11 _Glossiness:15 _BumpScale:22", "colorFilm _Color:5",
            "blur _FrostIntensity:10", "optObject tiling:3 _Color:17 _Cutoff:21",
        ],
        ["Corvane"] =
        [
            "backGlass _Color:2 _SpecColor:10", "midGlass _Color:6 _SpecColor:14",
            "CorvanLayer _Color:18 _Glossiness:22 _Metallic:23 _MainTex:24 tiling:25",
        ],
    };

    [Theory]
    [MemberData(nameof(AllLines), MemberType = typeof(SetRig))]
    public void Each_value_reaches_its_part_and_the_authoring_line_gives_it_back(string line)
    {
        // Number columns hold their index divided by 100, so a value taken from the wrong column
        // shows up. Coated's interlayer_1 colour starts at column 15 and must read 0.15, 0.16,
        // 0.17, 0.18.
        var cells = Line(line).Split(',');
        using var rig = Rendered(line, Line(line));
        rig.Set.RecordParam();
        var recorded = rig.Client.World.Log.Lines.Last().Split(',');

        Assert.Empty(rig.Problems);
        // The recorded line begins with a placeholder instead of the product id, so column 0 is
        // checked on its own.
        Assert.Equal((line == "Veltrum" ? "w001" : "XXXX", cells.Length), (recorded[0], recorded.Length));
        foreach (var words in Places[line].Select(place => place.Split(' ')))
        {
            // The first word names the part, and each further word is a property and its first
            // column, as in "tiling:67".
            foreach (var pair in words[1..].Select(word => word.Split(':')))
            {
                var found = Read(rig.Part(words[0]).Material, pair[0]);
                var start = int.Parse(pair[1], CultureInfo.InvariantCulture);
                // The number of values found decides how many columns are compared: four for a
                // colour, two for tiling or offset, one for a texture or a plain number. Part and
                // property stand on both sides only so that a failure names them.
                Assert.Equal([words[0], pair[0], .. cells.AsSpan(start, found.Length)], [words[0], pair[0], .. found]);
                Assert.Equal(found, recorded.AsSpan(start, found.Length));
            }
        }
    }

    /// <summary>
    /// Spaces, case and a carriage return are not treated alike by the sets. In Corvane "True\r"
    /// leaves coat hidden when it stands in column 1, yet CorvanLayer is shown with it in column
    /// 27, the last column, where a Windows line ending would leave one. Unifying the flag tests
    /// would change which parts appear.
    /// </summary>
    [Theory]
    [InlineData("Coated", 3, "True ", "Reflective", false)]
    [InlineData("Molvaro", 2, " True ", "s1blurCoat", true)]
    [InlineData("Molvaro", 2, "true", "s1frontCoat", false)]
    [InlineData("Tessaline", 2, "False", "ovelle", false)]
    [InlineData("Norvelle", 2, "True", "cropSet", true)]
    [InlineData("Norvelle", 20, "True\r", "fritLayer", false)]
    [InlineData("Corvane", 1, "True\r", "coat", false)]
    [InlineData("Corvane", 27, "True\r", "CorvanLayer", true)]
    public void Flags_are_tested_as_each_set_does(string line, int column, string text, string part, bool isShown)
    {
        using var rig = Rendered(line, Line(line, (column, text)));

        // ActiveInHierarchy also counts a part as hidden when only its parent is switched off.
        Assert.Equal(isShown, rig.Part(part).SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Columns 25 and 26 supply 0.25 and 0.26. A factor of 1 on either axis keeps both, even if the
    /// other is 3; with 2 and 3 the factors replace the table's values and do not multiply them.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.25f, 0.26f)]
    [InlineData(3, 1, 0.25f, 0.26f)]
    [InlineData(2, 3, 2, 3)]
    public void Custom_tiling_counts_only_when_neither_factor_is_one(float x, float y, float expectedX, float expectedY)
    {
        using var rig = new SetRig("Corvane", Line("Corvane"));
        rig.Start(x, y);
        rig.Run();

        Assert.Equal(new Vector2(expectedX, expectedY), rig.Part("CorvanLayer").Material.MainTextureScale);
    }

    [Fact]
    public void Tessaline_gathers_the_mirror_colour_and_inverts_the_second_relief()
    {
        using var rig = Rendered("Tessaline", Line("Tessaline"));

        // Red, green and blue come from columns 73 to 75 but alpha from column 6, which gives
        // 0.73, 0.74, 0.75 and 0.06.
        Assert.Equal(new Color(ValueAt(73), ValueAt(74), ValueAt(75), ValueAt(6)), rig.Part("Reflective").Material.Color);
        Assert.Equal(-ValueAt(76), rig.Part("frontGlass_opt").Material.GetFloat("_BumpScale"));
    }

    [Fact]
    public void Molvaro_trims_its_optional_codes_and_skips_what_a_cleared_flag_covers()
    {
        // " null " stands for no gloss map and " agate " must still find its texture. "junk" in
        // column 39 would be a fault if it were parsed, but the cleared flag in column 2 skips
        // that colour, so no problem is logged.
        var line = Line("Molvaro", (46, " null "), (47, " agate "), (2, "False"), (39, "junk"));
        using var rig = Rendered("Molvaro", line + "\r\n");
        var front = rig.Part("frontGlass").Material;

        Assert.Empty(rig.Problems);
        Assert.Equal(("agate", false), (front.MainTexture?.Name, front.IsKeywordEnabled("_SPECGLOSSMAP")));
        Assert.Equal(new Color(1, 1, 1, 0), rig.Part("frontGlassPlus").Material.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_authoring_keys_are_for_developers(bool isDeveloper)
    {
        using var rig = Rendered("Norvelle", Line("Norvelle"));
        // The setting changes after the render and before the keys, so it has to be read when a
        // key is handled.
        rig.Client.World.Settings["Developer"] = $"{isDeveloper}";
        // Black is not the table's colour, so any other colour afterwards shows that the table was
        // applied again.
        rig.Part("fritLayer").Material.Color = Color.Black;

        foreach (var key in new[] { ConsoleKey.Spacebar, ConsoleKey.C, Input.LeftControl })
            Input.ReportKey(key, isDown: true);
        rig.Run();

        Assert.Equal(isDeveloper, rig.Client.World.Log.Lines.Any(text => text.StartsWith("XXXX,", StringComparison.Ordinal)));
        Assert.Equal(isDeveloper, rig.Part("fritLayer").Material.Color != Color.Black);
        Assert.Equal(isDeveloper ? 2 : 1, rig.Set.mainObject!.Transform.LocalScale.Y);
        // Applying the table again by key must not report a second completion to the caller.
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void The_built_in_coated_table_is_the_one_that_the_server_writes()
    {
        // Only Molvaro's table is replaced by this rig, so the Coated table still comes from the
        // server itself.
        using var rig = new SetRig("Molvaro", "");
        var served = ManagerHub.Get<DataManager>().FabricCoatedParam;

        // The message carries the whole served table, ready to be copied into the named text file
        // when the two drift apart.
        Assert.True(served == CoatedSetController.BuiltInTable, $"ProductLines/Sets/CoatedParam.txt should now read:\n{served}");
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose of it, since it holds a running client and
    /// server.
    /// </summary>
    private static SetRig Rendered(string line, string table)
    {
        var rig = new SetRig(line, table);
        rig.Start();
        rig.Run();
        return rig;
    }

    /// <summary>
    /// The "is var color" test always succeeds and merely names the colour for its arm. A missing
    /// texture reads as an empty string, so it fails the comparison with a code instead of
    /// throwing, and unlisted properties are read as floats.
    /// </summary>
    private static string[] Read(Material material, string property) => property switch
    {
        "tiling" => Texts(material.MainTextureScale.X, material.MainTextureScale.Y),
        "offset" => Texts(material.MainTextureOffset.X, material.MainTextureOffset.Y),
        "_Color" or "_SpecColor" when material.GetColor(property) is var color => Texts(color.R, color.G, color.B, color.A),
        "_MainTex" or "_BumpMap" or "_SpecGlossMap" => [material.GetTexture(property)?.Name ?? ""],
        _ => Texts(material.GetFloat(property)),
    };

    /// <summary>
    /// The invariant culture matches the way Line writes its numbers; a decimal comma would break
    /// both the comparison and the split at commas.
    /// </summary>
    private static string[] Texts(params float[] values) =>
        [.. values.Select(value => value.ToString(CultureInfo.InvariantCulture))];
}
