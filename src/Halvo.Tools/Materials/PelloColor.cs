using Avalonia.Controls;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Routines;
using Halvo.Tools.Shared;
using static Halvo.Tools.Materials.MaterialNames;

namespace Halvo.Tools.Materials;

/// <summary>Steps through colour materials on one renderer; Space photographs the screen under the colour's name.</summary>
public sealed class PelloColor : MaterialStepper
{
    public required MeshRenderer ren { get; init; }

    public required TextBlock nameText { get; init; }

    public void updateMat(int index)
    {
        current = Wrap(index, matSet.Count);
        var material = matSet[current];
        ren.Material = material;
        ren.Material.RenderQueue = 3003;
        var texture = material.MainTexture?.Name ?? "";
        var cut = texture.IndexOf('_', StringComparison.Ordinal);
        nameText.Text = $"{Prefix(material)} {(cut < 0 ? texture : texture[..cut])}";
    }

    public void nextBut() => updateMat(current + 1);

    public void prevBut() => updateMat(current - 1);

    /// <summary>The picture shows the colour on screen; the next one appears at the next <see cref="updateMat"/>.</summary>
    public void capScreen()
    {
        var fileName = nameText.Text + ".png";
        ScreenCapture.Take(this, fileName);
        Log.Info("save " + fileName);
        current++;
    }

    /// <summary>Shows the colour at the cursor once a second, so that each capture is followed by the next colour.</summary>
    public IEnumerable<Wait> autoCap()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            updateMat(current);
        }
    }

    protected override void StepForwards() => nextBut();

    protected override void Begin() => updateMat(current);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(ConsoleKey.Spacebar))
            capScreen();
    }
}
