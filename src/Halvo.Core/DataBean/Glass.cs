using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

/// <summary>A pane. Each of its two faces takes one technique.</summary>
public sealed class Glass : Layer
{
    private const int Back = 0;
    private const int Front = 1;

    public Glass() { }

    public Glass(LayerSubType subType) : base(LayerType.Glass, subType) { }

    /// <summary>A copy of the layer with its parameters, and with both faces bare.</summary>
    public Glass(Layer layer) : base(layer, copyShaderParam: true) { }

    /// <summary>The back technique, then the front one.</summary>
    public Layer?[] technique { get; } = new Layer?[2];

    /// <summary>Puts the technique on the face it belongs to. What was there is replaced, whatever the flag says.</summary>
    public void TryAddTechnique(Layer l, bool overwriteTechnique = true) =>
        technique[HalvoTechniqueHelper.IsFrontGlassTechnique(l.subType) ? Front : Back] = l;

    public Layer? GetFrontTechnique() => technique[Front];

    public Layer? GetBackTechnique() => technique[Back];

    /// <summary>The techniques that are applied, the front one first.</summary>
    public IEnumerable<Layer> TechniquesFrontFirst() => new[] { technique[Front], technique[Back] }.OfType<Layer>();

    public int GetAppliedTechniqueCount() => technique.Count(slot => slot is not null);

    public void ClearAllTechnique() => Array.Clear(technique);

    public override string ToString() =>
        $"{base.ToString()}\n[\n{string.Concat(technique.Select(slot => $"   {slot?.ToString() ?? "null"}\n"))}]";
}
