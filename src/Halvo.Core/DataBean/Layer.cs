using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

/// <summary>One layer of a glass product: a pane, a technique worked on a pane, or a sheet between panes.</summary>
public class Layer
{
    public Layer() { }

    public Layer(LayerType type, LayerSubType subType)
    {
        this.type = type;
        this.subType = subType;
    }

    /// <summary>A copy. Its parameter map is its own, but the parameters in it are shared with the source.</summary>
    public Layer(Layer layer, bool copyShaderParam) : this(layer.type, layer.subType)
    {
        id = layer.id;
        code = layer.code;
        name = layer.name;
        tileX = layer.tileX;
        tileY = layer.tileY;
        stretchMode = layer.stretchMode;
        useCustomStretchMode = layer.useCustomStretchMode;
        if (copyShaderParam)
            shaderParams = layer.GetAllShaderParams();
    }

    public LayerType type { get; set; }

    public LayerSubType subType { get; set; }

    public int id { get; set; }

    /// <summary>The catalogue code of the material.</summary>
    public string code { get; set; } = "";

    public string name { get; set; } = "";

    public float tileX { get; set; } = 1;

    public float tileY { get; set; } = 1;

    public GraphicStretchMode stretchMode { get; set; }

    /// <summary>The user chose <see cref="stretchMode"/>, so it is stored with the design.</summary>
    public bool useCustomStretchMode { get; set; }

    public OrderedDictionary<string, ShaderParam> shaderParams { get; set; } = [];

    /// <summary>Adds the parameter, or replaces the one of that name.</summary>
    public void AddShaderParam(string name, ShaderParam param) => shaderParams[name] = param;

    public ShaderParam? GetShaderParam(string key) => shaderParams.GetValueOrDefault(key);

    public OrderedDictionary<string, ShaderParam> GetAllShaderParams() => new(shaderParams);

    /// <summary>A copy with the parameters. That of a pane is a <see cref="Glass"/> without techniques.</summary>
    public Layer Copy() => type == LayerType.Glass ? new Glass(this) : new Layer(this, copyShaderParam: true);

    public override string ToString() => $"{type} ({subType}) - [{code}] {name}";
}
