/*
 * Forwards simple on and off switches to the controls that do the work: reflection, motion and
 * light. It keeps no state of its own, so the effect of a switch lives in the control it reaches.
 * ResetPosition alone acts directly, on the glass object.
 */
using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

/// <summary>The switches of a stand-alone glass preview, for a scene to bind its controls to.</summary>
public sealed class PreviewControl : Component
{
    private const int LastInterlayer = 3;

    public required PreviewReflectModeControl ref_control { get; init; }

    public required PreviewMotionControl mo_control { get; init; }

    public required PreviewPinchZoom mopi_control { get; init; }

    public required PreviewLightControl l_control { get; init; }

    public required SceneObject pGlassObject { get; init; }

    /// <summary>
    /// Pulls an index into 0 to 3: -1 becomes 0 and 5 becomes 3.
    /// </summary>
    public static int indexInterlayerValidate(int index) => Math.Clamp(index, 0, LastInterlayer);

    public void SetReflectMode(bool on)
    {
        if (on)
            ref_control.CameraReflectionOn(ref_control.r_reflectionValue);
        else
            ref_control.CameraReflectionOff();
    }

    public void SetEnableMotion(bool on)
    {
        // Turning by drag and zooming by pinch are separate components, so both must be told.
        mo_control.SetMotionActive(on);
        mopi_control.setMotionActive(on);
    }

    public void SetLight(bool on)
    {
        if (on)
            l_control.LightOn();
        else
            l_control.LightOff();
    }

    public void ResetPosition() =>
        (pGlassObject.Transform.Position, pGlassObject.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
}
