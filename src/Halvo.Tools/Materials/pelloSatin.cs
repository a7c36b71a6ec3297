using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Tools.Shared;
using static Halvo.Tools.Materials.MaterialNames;

namespace Halvo.Tools.Materials;

/// <summary>
/// Steps through satins on the front and the back of a sample, with their tiling, and photographs each one shown. Satins that
/// the tiling document does not list are passed over in the direction of the step.
/// </summary>
public sealed class pelloSatin : MaterialStepper
{
    public required MeshRenderer renfront { get; init; }

    public required MeshRenderer renback { get; init; }

    public required List<Material> matSet2 { get; init; }

    /// <summary>The last step went backwards, and so does the search past satins without tiling.</summary>
    public bool isBackflag { get; private set; }

    /// <summary>Shows the first satin from <paramref name="index"/> on that has a tiling entry; after a whole lap, none.</summary>
    public void updateMat(int index)
    {
        for (var tried = 0; tried < matSet.Count; tried++)
        {
            current = Wrap(index, matSet.Count);
            var nameCode = NameCode(matSet[current]);
            if (Dict.TryGetValue("x" + nameCode, out var tiling))
            {
                Log.Info("Mat = " + nameCode);
                renfront.Material = matSet[current];
                renback.Material = matSet2[current];
                renfront.Material.MainTextureScale = renback.Material.MainTextureScale = tiling;
                ScreenCapture.Take(this, "x" + nameCode + ".jpg");
                isBackflag = false;
                return;
            }

            if (!isBackflag)
                Log.Info($"Skip {current}");
            index = current + (isBackflag ? -1 : 1);
        }

        isBackflag = false;
        Log.Warning("No material of the list has a tiling entry.");
    }

    /// <summary>A step forwards also searches forwards, whichever way the last one went.</summary>
    public void nextB()
    {
        isBackflag = false;
        updateMat(current + 1);
    }

    public void prevP()
    {
        isBackflag = true;
        updateMat(current - 1);
    }

    protected override void StepForwards() => nextB();

    protected override void Begin() => updateMat(0);
}
