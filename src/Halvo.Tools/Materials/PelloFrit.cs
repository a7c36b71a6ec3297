/*
 * Each step, and the start, goes through updateMaterials, which puts the same index of two lists
 * on two renderers, labels the frit and takes a picture. The second list must therefore be at
 * least as long as the first.
 */
using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.Tools.Shared;
using static Halvo.Tools.Materials.MaterialNames;

namespace Halvo.Tools.Materials;

/// <summary>Steps through frits on the two faces of a sample, and photographs each one.</summary>
public sealed class PelloFrit : MaterialStepper
{
    public required MeshRenderer ren { get; init; }

    public required MeshRenderer ren2 { get; init; }

    public required List<Material> matSet2 { get; init; }

    public required TextBlock txt { get; init; }

    public bool isBackFlag { get; private set; }

    public void updateMaterials(int index)
    {
        // With five frits, 5 becomes 0 and -1 becomes 4.
        current = Wrap(index, matSet.Count);
        ren.Material = matSet[current];
        ren2.Material = matSet2[current];
        txt.Text = Prefix(matSet[current]);
        // A material named f004 is saved as K004.jpg.
        ScreenCapture.Take(this, "K" + NameCode(matSet[current]) + ".jpg");
    }

    public void nextP() => updateMaterials(current + 1);

    public void prevP()
    {
        isBackFlag = true;
        updateMaterials(current - 1);
    }

    protected override void StepForwards() => nextP();

    protected override void Begin() => updateMaterials(0);
}
