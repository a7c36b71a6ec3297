/*
 * Each step goes through setmat, which puts one coating on the renderer, labels it with its
 * four-character prefix and applies the tiling listed under that prefix, if there is one.
 */
using Avalonia.Controls;
using Halvo.Engine.Graphics;
using static Halvo.Tools.Materials.MaterialNames;

namespace Halvo.Tools.Materials;

/// <summary>Steps through coatings on a sample, and stops at either end of the list.</summary>
public sealed class PelloCoat : MaterialStepper
{
    public required MeshRenderer ren { get; init; }

    public required TextBlock nameText { get; init; }

    public void setmat(int index)
    {
        // With five coatings, 5 becomes 4 and -1 becomes 0. An empty list makes Clamp throw.
        current = Math.Clamp(index, 0, matSet.Count - 1);
        ren.Material = matSet[current];
        nameText.Text = Prefix(matSet[current]);
        if (Dict.TryGetValue(nameText.Text, out var tiling))
            ren.Material.MainTextureScale = tiling;
    }

    public void nextButton() => setmat(++current);

    public void preButton() => setmat(--current);

    protected override void StepForwards() => nextButton();

    protected override void Begin() => setmat(0);
}
