/*
 * Shows one pane in the part it plays in a stack, by keeping just one of four sheets active.
 * SetSingle, SetRear, SetFront and SetMiddle all go through SetIdentity, which records the role
 * and switches the sheets together, so that role and visible sheet agree after each accepted call.
 */
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

public enum AglassType
{
    Single_Glass,
    Rear_Glass,
    Front_Glass,
    Middle_Glass,
}

/// <summary>A pane of the preview, which has one sheet for each place that it may take in a stack.</summary>
public sealed class AglassController : Component
{
    private const int LastTechnique = 8;

    public required SceneObject type_s1 { get; init; }

    public required SceneObject type_b1 { get; init; }

    public required SceneObject type_b2 { get; init; }

    public required SceneObject type_m1 { get; init; }

    public MeshRenderer? backCoat_B { get; init; }

    public MeshRenderer? backCoat_F { get; init; }

    public MeshRenderer? frontCoat_B { get; init; }

    public MeshRenderer? frontCoat_F { get; init; }

    public MeshRenderer? Effect_B { get; init; }

    public MeshRenderer? Effect_F { get; init; }

    public IReadOnlyList<MeshRenderer> Interlayer { get; init; } = [];

    /// <summary>
    /// Starts as Single_Glass, the enum's zero value, before any call; the sheets themselves are
    /// switched only by SetIdentity.
    /// </summary>
    public AglassType currentRole { get; private set; }

    /// <summary>Only checks the technique's number: materials are the layer renderers' work.</summary>
    public static void SetTechnique(PreviewMatControl materials, int type, IReadOnlyDictionary<string, ShaderParam> parameters)
    {
        // The last technique is still accepted: 8 passes silently, 9 is logged. Neither stops the
        // caller.
        if (type > LastTechnique)
            Log.Info("You are lost, get back to your method");
    }

    public void SetIdentity(AglassType type)
    {
        // An enum can hold any number by a cast. Without this check (AglassType)7 would match no
        // sheet and hide all four; instead the previous role and sheet stay.
        if (!Enum.IsDefined(type))
        {
            Log.Info($"A pane has no role {type}.");
            return;
        }

        currentRole = type;
        type_s1.SetActive(type == AglassType.Single_Glass);
        type_b1.SetActive(type == AglassType.Rear_Glass);
        type_b2.SetActive(type == AglassType.Front_Glass);
        type_m1.SetActive(type == AglassType.Middle_Glass);
    }

    public void SetSingle() => SetIdentity(AglassType.Single_Glass);

    public void SetRear() => SetIdentity(AglassType.Rear_Glass);

    public void SetFront() => SetIdentity(AglassType.Front_Glass);

    public void SetMiddle() => SetIdentity(AglassType.Middle_Glass);
}
