using System.Numerics;
using Halvo.App.Catalog.Data;
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Stretches a pane of a catalogue product between two points, and gives it the height of a slider.</summary>
public sealed class ResizeGlassProductController : Component
{
    /// <summary>A product of the demo catalogue: clear 6 mm float.</summary>
    public const int ProductId = 1050;

    private readonly CatalogDataLoaderRemoteStrategy catalog = new();

    public required SceneObject point1 { get; init; }

    public required SceneObject point2 { get; init; }

    public required DynamicSizeGlassPane glass { get; init; }

    public Product p { get; } = new("") { id = ProductId };

    /// <summary>Told when the product cannot be had.</summary>
    public Action<string>? report { get; init; }

    /// <summary>The details have arrived and the pane is rendered.</summary>
    public bool HasProduct { get; private set; }

    public void OnPointMoved()
    {
        var (one, two) = (point1.Transform.Position, point2.Transform.Position);
        glass.BaseMoved(Vector3.Distance(one, two));
        glass.Transform.Position = (one + two) / 2;
        var along = one - two;
        var right = along.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(along);
        glass.Transform.Rotation = Turns.FromTo(Vector3.UnitX, right);
        Render();
    }

    public void OnHeightChanged(float newHeight)
    {
        glass.HeightChanged(newHeight);
        Render();
    }

    protected override void OnStart() => catalog.FillProductDetail(p, WhileAlive<Product?>(detailed =>
    {
        HasProduct = detailed is not null;
        if (!HasProduct)
            report?.Invoke($"The details of product {ProductId} cannot be loaded.");
        OnPointMoved();
    }));

    private void Render()
    {
        if (HasProduct)
            glass.RenderProduct(p);
    }
}
