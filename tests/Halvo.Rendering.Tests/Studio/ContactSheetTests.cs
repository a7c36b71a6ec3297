/*
 * Draws glass designs and layer thumbnails, saves them as contact sheets for people to look at,
 * and asserts that the pictures differ from one another by a least amount. Each design is rendered
 * on the shared stage and pictured before the next one replaces it. The thumbnails instead go
 * through a queue, and can be read only after the world has been stepped until the builder is
 * idle.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Thumbnails;

namespace Halvo.Rendering.Tests.Studio;

public sealed class ContactSheetTests : GlassTest
{
    [Fact]
    public void Every_technique_looks_like_no_other()
    {
        string[] designs =
        [
            "1002", "1010", "2001", "1005 p003", "1005 c007", "1001 s004", "1001 b004", "1001 t002",
            "1001 0192 1001", "1001 f001 1001", "1001 n001 1001", "1001 d003 1001", "1001 w002", "1001 r002", "1001 e001",
        ];
        var shown = new List<Layer>();
        var cells = designs.Select(codes =>
        {
            Render(codes);
            var layers = Renderer.currentProduct!.GetSameLevelLayer();
            // The interlayer is the technique on show where there is one; otherwise the first
            // layer stands for the design.
            var subject = layers.Find(layer => layer.type == LayerType.Interlayer) ?? layers[0];
            shown.Add(subject);
            return ($"{subject.subType}: {subject.name}", Picture(degrees: 2, 380, 440));
        }).ToList();

        ContactSheet.Save("glass-techniques", columns: 5, cells);
        // Fails when a value of LayerSubType has no design above. The list is filled while the
        // cells are made, so ToList must have run by now.
        Assert.Empty(Enum.GetValues<LayerSubType>().Except(shown.Select(layer => layer.subType)));
        AssertAllDiffer(cells, least: 2);
    }

    [Fact]
    public void Stacks_are_drawn_flat_curved_and_in_low_quality()
    {
        (string Caption, string Codes, float Degrees, float Curve, bool IsLow)[] stacks =
        [
            ("Green, clear film, blue", "1002 0204 1006", 25, 0, false),
            ("Leaves between clear and satin stripes", "1001 n001 1001 s003", 0, 0, false),
            ("Teal paint, gold weave, ripples", "1005 c007 1005 w004 r002", -50, 0, false),
            ("Etched leaves, coral film, reeded; from behind", "1001 s005 0200 1010", 130, 0, false),
            ("Curved: blue, rings, clear", "1006 0204 1001 t001", 15, -0.3f, false),
            ("Low quality: silk between clear panes", "1001 f003 1001", 0, 0, true),
        ];
        var cells = stacks.Select(stack =>
        {
            // Set for each stack before it is rendered, so the low quality of one does not carry
            // over to another.
            Renderer.isOptimized = stack.IsLow;
            Render(stack.Codes, stack.Curve);
            return (stack.Caption, Picture(stack.Degrees, 432, 640));
        }).ToList();

        ContactSheet.Save("glass-stacks", columns: 3, cells);
        AssertAllDiffer(cells, least: 2);
    }

    [Fact]
    public void A_customer_can_tell_the_thumbnails_of_each_technique_apart()
    {
        var builder = ThumbnailStudio.Create();
        var cells = new List<(string, Texture2D)>();
        foreach (var technique in Enum.GetValues<LayerSubType>())
        {
            var layers = Data.GetAppropriateDataOfTechnique(technique);
            // Queues the whole technique first. The targets keep the order of the layers, which
            // lets Zip pair them by position below.
            var targets = layers.ConvertAll(layer => builder.QueueCreateThumbnail(layer, null, isGlassDesign: true));
            World.StepUntil(() => !builder.isGenerating);

            var row = layers.Zip(targets, (layer, target) => ($"{layer.code} {layer.name}", target.ToTexture2D())).ToList();
            Assert.True(row.Count >= 6, $"{technique} has too few layers.");
            // Compared only within one technique, and with a lower threshold than whole designs
            // get.
            AssertAllDiffer(row, least: 0.5);
            cells.AddRange(row);
        }

        ContactSheet.Save("glass-thumbnails", columns: 8, cells);
        Assert.Empty(World.Log.Problems);
    }
}
