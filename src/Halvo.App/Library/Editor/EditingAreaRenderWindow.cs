/*
 * Connects the page's picture area to the editor in both directions. The window puts the
 * renderer's target into the area, and the listener turns pointer events on the same area into
 * calls for the next or previous photo. The listener only measures; the controller decides whether
 * a page turn is possible.
 */
using Halvo.Engine.Graphics;
using Halvo.UI.Controls;

namespace Halvo.App.Library.Editor;

/// <summary>Shows the editor's picture, in its own shape.</summary>
public sealed class EditingAreaRenderWindow(TextureView renderArea)
{
    public TextureView renderArea { get; } = renderArea;

    public void PairRenderTexture(RenderTexture target) => renderArea.Texture = target;

    /// <summary>A copy of the picture shown; none before the first.</summary>
    public Texture2D? GetCurrentPreviewTexture() => renderArea.Texture switch
    {
        RenderTexture { HasPicture: true } target => target.ToTexture2D(),
        Texture2D picture => picture.Reduced(picture.Width, picture.Height),
        _ => null,
    };
}

/// <summary>A swipe across the picture pages through the photos; a short one does nothing.</summary>
public sealed class EditingAreaInputListener
{
    /// <summary>
    /// Where a drag with a single pointer began; null when there is none or a second pointer has
    /// joined, so that a pinch never turns the page.
    /// </summary>
    private Avalonia.Point? pressedAt;
    private int pointers;

    public EditingAreaInputListener(EditingAreaDesignController controller, TextureView area)
    {
        this.controller = controller;
        area.PointerPressed += (_, e) =>
        {
            pointers++;
            pressedAt = pointers == 1 ? e.GetPosition(area) : null;
            xTraveled = 0;
        };
        area.PointerMoved += (_, e) =>
        {
            if (pressedAt is { } from && pointers == 1)
                xTraveled = (float)(e.GetPosition(area).X - from.X);
        };
        area.PointerReleased += (_, _) => EndDrag();
        // A lost pointer may send no release, and a count left above zero would make the next
        // press look like a second finger.
        area.PointerCaptureLost += (_, _) => pointers = 0;
    }

    public EditingAreaDesignController controller { get; }

    /// <summary>In device-independent pixels.</summary>
    public float dragTreshold { get; init; } = 60;

    public float xTraveled { get; private set; }

    /// <summary>
    /// From x 300 to 220 the travel is -80, which passes 60 and shows the next photo; from 300 to
    /// 340 nothing happens.
    /// </summary>
    private void EndDrag()
    {
        pointers = Math.Max(pointers - 1, 0);
        if (pressedAt is null)
            return;

        if (Math.Abs(xTraveled) >= dragTreshold)
        {
            if (xTraveled < 0)
                controller.NextSnapshot();
            else
                controller.PrevSnapshot();
        }

        (xTraveled, pressedAt) = (0, null);
    }
}
