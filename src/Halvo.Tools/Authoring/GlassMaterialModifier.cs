using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Tools.Materials;

namespace Halvo.Tools.Authoring;

/// <summary>
/// Dresses the five parts of a pane in one glass set after another (PageUp, PageDown), and makes a set's back glass and bevels
/// look like its front and its band (End).
/// </summary>
public sealed class GlassMaterialModifier : Component
{
    public required MeshRenderer frontren { get; init; }

    public required MeshRenderer midren { get; init; }

    public required MeshRenderer leanBren { get; init; }

    public required MeshRenderer leanFren { get; init; }

    public required MeshRenderer backren { get; init; }

    /// <summary>The four lists hold one entry per glass set.</summary>
    public required List<Material> front { get; init; }

    public required List<Material> Mid { get; init; }

    public required List<Material> Lean { get; init; }

    public required List<Material> Back { get; init; }

    public int currentCoun { get; private set; }

    public string currentID { get; private set; } = "";

    public void setDefault() => updatePart();

    public void nextOne()
    {
        currentCoun = Math.Min(currentCoun + 1, front.Count - 1);
        updatePart();
    }

    public void previousOne()
    {
        currentCoun = Math.Max(currentCoun - 1, 0);
        updatePart();
    }

    public void updatePart()
    {
        currentID = MaterialNames.Prefix(front[currentCoun]);
        frontren.SharedMaterial = front[currentCoun];
        midren.SharedMaterial = Mid[currentCoun];
        leanBren.SharedMaterial = leanFren.SharedMaterial = Lean[currentCoun];
        backren.SharedMaterial = Back[currentCoun];
    }

    /// <summary>Changes the materials of the set themselves, wherever else they are shown.</summary>
    public void saveMaterial()
    {
        Back[currentCoun].CopyPropertiesFrom(front[currentCoun]);
        Lean[currentCoun].CopyPropertiesFrom(Mid[currentCoun]);
    }

    protected override void OnStart() => updatePart();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(ConsoleKey.PageUp))
            nextOne();
        if (Input.GetKeyDown(ConsoleKey.PageDown))
            previousOne();
        if (Input.GetKeyDown(ConsoleKey.End))
            saveMaterial();
    }
}
