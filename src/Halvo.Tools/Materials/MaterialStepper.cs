using System.Numerics;
using Halvo.Core.JSONParser;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Materials;

/// <summary>A cursor in a list of materials, set in the scene. Some tools also read the tiling of each from a document.</summary>
public abstract class MaterialStepper : Component
{
    public required List<Material> matSet { get; init; }

    /// <summary>The tiling document; none for a tool that uses no tiling.</summary>
    public string? textJson { get; init; }

    /// <summary>The tiling by code.</summary>
    public Dictionary<string, Vector2> Dict { get; private set; } = [];

    public int current { get; protected set; }

    /// <summary>Steps on once a second, for ever; nothing in the tools starts it.</summary>
    public IEnumerable<Wait> autoStep()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            StepForwards();
        }
    }

    protected abstract void StepForwards();

    /// <summary>Shows the first material.</summary>
    protected abstract void Begin();

    protected override void OnStart()
    {
        if (textJson is not null)
            Dict = new MaterialTilingDataJSONParser().ParseTiling(textJson);
        Begin();
    }
}
