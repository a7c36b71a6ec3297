using System.Numerics;
using Halvo.Core.JSONParser;

namespace Halvo.Core.Loaders;

/// <summary>Where a table of tiling factors by material code comes from.</summary>
public abstract class ExelTilingDataLoader
{
    public abstract Dictionary<string, Vector2> LoadTilingData();
}

/// <summary>The tiling table of a built-in text.</summary>
public sealed class LocalExelTilingDataLoaderStrategy(string text) : ExelTilingDataLoader
{
    public override Dictionary<string, Vector2> LoadTilingData() => new MaterialTilingDataJSONParser().ParseTiling(text);
}
