using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Rooms;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>A pane of a room on which the user tries glass.</summary>
public sealed class ChangableGlassPanelController(RoomPane pane, MarkerPictures markers) : Component
{
    private readonly ChangableGlassPaneSelectorButton frontButton = ButtonOn(pane.FrontMarker, markers);
    private readonly ChangableGlassPaneSelectorButton backButton = ButtonOn(pane.BackMarker, markers);
    private bool isRendering;
    private bool hasRoomForMarker = true;

    /// <summary>The glass is whole.</summary>
    public event Action? Rendered;

    public bool supportCustomPrefab => pane.Plan.SupportsProductLines;

    public Vector3 buttonScaleMultiplier { get; init; } = Vector3.One;

    /// <summary>Repeats of a pattern for each unit of the pane's scale.</summary>
    public Vector2 productTiling => pane.Plan.Tiling;

    public ProductRendererController productRenderer => pane.Renderer;

    /// <summary>The panes that always show what this one shows.</summary>
    public IEnumerable<ChangableGlassPanelController> linkedPane =>
        pane.Linked.Select(linked => linked.SceneObject.Get<ChangableGlassPanelController>()!);

    public bool controlledByOtherPane { get; private set; }

    public float interTileX { get; private set; }

    public float interTileY { get; private set; }

    /// <summary>The localization key of its name: "pane_shower_door" for the "Shower door".</summary>
    public string NameKey => "pane_" + pane.Plan.Name.ToLowerInvariant().Replace(' ', '_');

    public Product? ShownProduct { get; private set; }

    /// <summary>The latest choice for this pane while its details are on their way.</summary>
    public Product? AwaitedProduct { get; set; }

    public bool IsLoading => isRendering || AwaitedProduct is not null || linkedPane.Any(linked => linked.IsLoading);

    private SceneObject lightBakePlaceHolderGlass => pane.Placeholder;

    /// <summary>Gives every pane of the room its controller, and returns those that follow no other pane.</summary>
    public static List<ChangableGlassPanelController> AddTo(Room room)
    {
        var all = room.Panes.Select(pane => pane.SceneObject.Add(new ChangableGlassPanelController(pane, room.Markers))).ToList();
        return [.. all.Except(all.SelectMany(pane => pane.linkedPane))];
    }

    public bool CanRenderProduct(Product p) => supportCustomPrefab || !p.isCustomPrefab;

    public void DisplayProduct(Product p)
    {
        if (!CanRenderProduct(p))
            return;

        foreach (var linked in linkedPane)
            linked.DisplayProduct(p);

        (ShownProduct, isRendering) = (p, true);
        CalculateGlassPaneTiling();
        lightBakePlaceHolderGlass.SetActive(false);
        productRenderer.RenderProduct(p, interTileX, interTileY, hideUntilFinishRender: false, FinishRendering, curveRadius: 0);

        // The pane's own scale gives the glass its size, not the product's preview size.
        productRenderer.SetGlassParentScale(ProductRendererController.UnitSize, ProductRendererController.UnitSize);
    }

    /// <summary>Glass takes a change of quality only when it is rendered again.</summary>
    public void DisplayAgain()
    {
        if (ShownProduct is not null)
            DisplayProduct(ShownProduct);
    }

    /// <summary>Where the marker is drawn, in the world.</summary>
    public Vector3 MarkerPosition => frontButton.Transform.Position;

    /// <summary>Half the marker's width, in the world.</summary>
    public float MarkerRadius => frontButton.Transform.LocalToWorld.X.Length() / 2;

    /// <summary>Whether this pane shows a marker in the present view.</summary>
    public bool IsMarked => frontButton.SceneObject.ActiveSelf;

    /// <summary>Moves the marker to a point of the pane, in its local space; with none, the pane shows no marker.</summary>
    public void PlaceMarker(Vector3? local)
    {
        if (local is { } place && frontButton.Transform.LocalPosition != place)
            frontButton.Transform.LocalPosition = place;
        hasRoomForMarker = local is not null;
        frontButton.SceneObject.SetActive(!controlledByOtherPane && hasRoomForMarker);
    }

    public void SetSelected(bool isSelected)
    {
        frontButton.SetSelected(isSelected);
        backButton.SetSelected(isSelected);
    }

    public void OnPointerClick()
    {
        if (!controlledByOtherPane)
            Standard3DDesignController.Instance.OpenProductSelectorPanel(this);
    }

    public void CalculateGlassPaneTiling() =>
        (interTileX, interTileY) = (Transform.LocalScale.X * productTiling.X, Transform.LocalScale.Y * productTiling.Y);

    /// <summary>Keeps the markers round on a stretched pane. The back one is a child of the front one.</summary>
    public void AdjustButtonScale()
    {
        var stretch = Transform.LocalScale / buttonScaleMultiplier;
        frontButton.SetScale(stretch.X, stretch.Y, stretch.Z);
    }

    public void LinkOtherWithOtherPane()
    {
        foreach (var linked in linkedPane)
        {
            linked.controlledByOtherPane = true;
            linked.frontButton.SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        CalculateGlassPaneTiling();
        AdjustButtonScale();
        frontButton.SceneObject.SetActive(!controlledByOtherPane && hasRoomForMarker);
        LinkOtherWithOtherPane();
    }

    private static ChangableGlassPaneSelectorButton ButtonOn(MeshRenderer marker, MarkerPictures pictures) =>
        marker.SceneObject.Add(new ChangableGlassPaneSelectorButton(pictures.Normal, pictures.Selected));

    private void FinishRendering()
    {
        isRendering = false;
        Rendered?.Invoke();
    }
}
