/*
 * Points one camera at square textures in turn: the caller sets a target, renders objCam itself,
 * then clears it.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Thumbnails;

/// <summary>Holds the camera that draws the thumbnails.</summary>
public sealed class CameraThumbnailController : Component
{
    public required Camera objCam { get; set; }

    public RenderTexture CreateNewTexture(int textureSize) => new(textureSize, textureSize);

    public void SetRenderTarget(RenderTexture target) => objCam.Target = target;

    /// <summary>
    /// Only detaches the target; the texture stays with whoever holds it.
    /// </summary>
    public void ClearTexture() => objCam.Target = null;
}
