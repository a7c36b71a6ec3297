/*
 * Paints a disc with a plus sign in two colours, once for each instance, layer over layer, so the
 * order of the calls matters.
 */
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms;

/// <summary>The two looks of the marker that invites a tap on a pane.</summary>
public sealed class MarkerPictures
{
    public Texture2D Normal { get; } = Draw(0xFFFFFFFF);

    public Texture2D Selected { get; } = Draw(0xFFEE7D37);

    private static Texture2D Draw(uint disc) => Paintings.Draw(128, (canvas, ink) =>
    {
        // The mask lowers only the top byte, from FF to 50, which leaves a fainter halo.
        canvas.DrawCircle(50, 50, 48, ink(disc & 0x50FFFFFF));
        canvas.DrawCircle(50, 50, 36.5f, ink(0x601F2328));
        canvas.DrawCircle(50, 50, 34, ink(disc));
        canvas.DrawRoundRect(34, 47, 32, 6, 3, 3, ink(0xFF1F2328));
        canvas.DrawRoundRect(47, 34, 6, 32, 3, 3, ink(0xFF1F2328));
    });
}
