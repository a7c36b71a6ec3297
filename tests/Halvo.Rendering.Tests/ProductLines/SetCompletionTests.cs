/*
 * Follows a set from Render to its completion callback and requires exactly one call, whether the
 * table is sound, faulty, missing or has no line for the product. SetRig serves the table, counts
 * completions and curve refusals, and Run lets loads and delays finish. The order of Start,
 * stepping and Run decides which stage of the render a test observes.
 */
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using static Halvo.Rendering.Tests.ProductLines.SetRig;

namespace Halvo.Rendering.Tests.ProductLines;

public sealed class SetCompletionTests
{
    [Theory]
    [InlineData("Coated", 0.3f, 6)]
    [InlineData("Molvaro", 0.3f, 9)]
    [InlineData("Tessaline", 0.5f, 15)]
    [InlineData("Norvelle", 0.5f, 3)]
    [InlineData("Veltrum", 0, 5)]
    [InlineData("Corvane", 0.5f, 2)]
    public void Two_lines_for_a_product_both_apply_and_complete_once_after_the_sets_delay(string line, float delay, int redColumn)
    {
        // The table has three lines: the defaults, the same with 1 in the checked column, and one
        // for product 70. Reading 1 back shows that the second line was applied over the first and
        // that 70 does not match product 7.
        using var rig = new SetRig(line, $"{Line(line)}\n{Line(line, (redColumn, "1"))}\n{Line(line, (0, "70"))}\n");
        var start = Time.Elapsed;
        rig.Start();
        rig.Client.World.StepUntil(() => rig.Completions > 0);
        var waited = Time.Elapsed - start;
        rig.Run();
        rig.Set.RecordParam();

        // The upper margin leaves room for frames and loading on top of the delay; the lower one
        // covers rounding only.
        Assert.InRange(waited, delay - 0.001, delay + 0.05);
        Assert.Equal(1, rig.Completions);
        Assert.Equal("1", rig.Client.World.Log.Lines.Last().Split(',')[redColumn]);
    }

    /// <summary>
    /// A column of -1 stands for a table that can't be downloaded. In the Molvaro case with "0\n"
    /// the line break ends the product's line after column 30, so the value in column 31 is the
    /// first one missing.
    /// </summary>
    [Theory]
    [InlineData("Norvelle", -1, "", "table Norvelle is missing")]
    [InlineData("Tessaline", -1, "", "table Tessaline is missing")]
    [InlineData("Molvaro", 30, "0\n", "ends before the column reliefOffset")]
    [InlineData("Coated", 7, "red", "\"red\" in the column faceColor")]
    [InlineData("Corvane", 25, "NaN", "\"NaN\" in the column weaveTiling")]
    [InlineData("Coated", 51, "none", "fabric/none/mat/none.mat")]
    [InlineData("Molvaro", 27, "ripples-relief ", "exel/ripples-relief .png")]
    [InlineData("Tessaline", 35, "none", "exel/none.png")]
    [InlineData("Veltrum", 2, "ab", "exel/ab_1024.png")]
    public void A_fault_is_logged_and_the_render_completes_once(string line, int column, string text, string complaint)
    {
        using var rig = new SetRig(line, column < 0 ? null : Line(line, (column, text)));
        rig.Start();
        rig.Run();

        Assert.Equal(1, rig.Completions);
        Assert.Contains(rig.Problems, problem => problem.Contains(complaint));
        // Only the missing table counts as a failed load; a bad cell or an absent texture is
        // logged and the set carries on.
        Assert.Equal(column < 0, rig.Set.HasFailedLoad);
    }

    [Theory]
    [MemberData(nameof(AllLines), MemberType = typeof(SetRig))]
    public void Without_a_line_only_Tessaline_completes_before_the_next_frame(string line)
    {
        // Ids are compared as text, so "07" is no line for product 7.
        using var rig = new SetRig(line, Line(line, (0, "07")));
        rig.Start();
        Assert.Equal(line == "Tessaline" ? 1 : 0, rig.Completions);

        rig.Client.World.Step();
        Assert.Equal(1, rig.Completions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_set_does_nothing_more(bool isStillLoading)
    {
        using var rig = new SetRig("Molvaro", Line("Molvaro"));
        // Holding the server's answers keeps the set in its loading stage. Without the hold, the
        // test steps until the jobs are done and destroys the set during its delay instead.
        using var hold = isStillLoading ? rig.Client.Server.Faults.Hold("addressable") : null;
        rig.Start(curveRadius: 0.3f);
        rig.Client.World.StepUntil(() => isStillLoading || !Jobs.IsBusy);
        rig.Set.SceneObject.Destroy();
        rig.Client.World.Step();
        // Refusals from before the destruction are legitimate, so the count starts afresh, and
        // only then are the held answers released.
        rig.CurveRefusals = 0;
        hold?.Dispose();
        rig.Run();

        Assert.Equal(0, rig.Completions);
        Assert.Equal(0, rig.CurveRefusals);
    }

    /// <summary>
    /// A radius of 0 asks for no curve, while a negative one does. Coated reports no refusal even
    /// at 500, but its glass must stay flat like the others.
    /// </summary>
    [Theory]
    [InlineData("Molvaro", 0, 0)]
    [InlineData("Molvaro", 500, 5)]
    [InlineData("Veltrum", -1, 2)]
    [InlineData("Coated", 500, 0)]
    public void A_curve_is_refused_for_each_texture_and_the_set_stays_flat(string line, float curveRadius, int refusals)
    {
        using var rig = new SetRig(line, Line(line));
        rig.Start(curveRadius: curveRadius);
        rig.Run();

        Assert.Equal(refusals, rig.CurveRefusals);
        Assert.False(rig.Part("frontGlass").Material.IsKeywordEnabled("CURVE"));
    }

    [Fact]
    public void Low_quality_anchors_the_parts_to_the_local_probe()
    {
        using var rig = new SetRig("Corvane", Line("Corvane"));
        var probe = new SceneObject("Probe");
        // Passing a probe also turns optimisation on in the rig.
        rig.Start(probe: probe);

        Assert.Same(probe.Transform, rig.Part("CorvanLayer").ProbeAnchor);
    }
}
