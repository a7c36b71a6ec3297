using System.Globalization;
using Avalonia.Controls;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Tools.Shared;
using static Halvo.Tools.Materials.MaterialNames;

namespace Halvo.Tools.Materials;

/// <summary>
/// Steps through fabrics on the two sides of a sample, with the tiling of each, and photographs each one shown. Fabrics that
/// the tiling document does not list are passed over.
/// </summary>
public sealed class PelloFabric : MaterialStepper
{
    public required MeshRenderer ren { get; init; }

    public required MeshRenderer ren2 { get; init; }

    /// <summary>Pairs with the first list, one for one.</summary>
    public required List<Material> matSet2 { get; init; }

    public required TextBlock nameText { get; init; }

    public required Border colorText { get; init; }

    public required TextBlock colorValue { get; init; }

    /// <summary>The channels of a colour as the label shows them: "(R:12 G:200 B:7 )".</summary>
    public static string ColorValue(Color color) => string.Create(
        CultureInfo.InvariantCulture,
        $"(R:{Channel(color.R)} G:{Channel(color.G)} B:{Channel(color.B)} )");

    /// <summary>Shows the first fabric from <paramref name="index"/> on that has a tiling entry; after a whole lap, none.</summary>
    public void updateMat(int index)
    {
        for (var tried = 0; tried < matSet.Count; tried++, index = current + 1)
        {
            current = Wrap(index, matSet.Count);
            var code = "x" + NameCode(matSet[current]);
            if (!Dict.ContainsKey(code))
            {
                Log.Info(NameCode(matSet[current]));
                continue;
            }

            ren.Material = matSet[current];
            ren2.Material = matSet2[current];
            nameText.Text = code;
            ScreenCapture.Take(this, code + ".jpg");
            ShowTilingAndColour();
            return;
        }

        Log.Warning("No material of the list has a tiling entry.");
    }

    public void nextMat() => updateMat(current + 1);

    public void prevMat() => updateMat(current - 1);

    public void translucention() { }

    protected override void StepForwards() => nextMat();

    protected override void Begin() => updateMat(0);

    private static string Channel(float value) =>
        Math.Round(value * 255, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    private void ShowTilingAndColour()
    {
        if (Dict.TryGetValue(nameText.Text ?? "", out var tiling))
            ren.Material.MainTextureScale = tiling;
        var color = ren.Material.Color;
        colorText.Background = new Avalonia.Media.SolidColorBrush(Avalonia.Media.Color.FromArgb(
            255, (byte)Math.Clamp(color.R * 255, 0, 255), (byte)Math.Clamp(color.G * 255, 0, 255), (byte)Math.Clamp(color.B * 255, 0, 255)));
        colorValue.Text = ColorValue(color);
    }
}
