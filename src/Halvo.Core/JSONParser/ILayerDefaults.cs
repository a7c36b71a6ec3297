using System.Numerics;
using Halvo.Core.Enums;

namespace Halvo.Core.JSONParser;

/// <summary>What a layer's document leaves out because the catalogue knows it. The data manager provides it.</summary>
public interface ILayerDefaults
{
    GraphicStretchMode GetGraphicStretchModeOfLayer(LayerSubType type, string code);

    Vector2 GetTilingOfLayerWithCode(string code);
}
