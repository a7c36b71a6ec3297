using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Studio.Painting;

namespace Halvo.Rendering.Studio;

/// <summary>
/// A slotted foot of satin steel that holds the pane upright, and the soft shadow that it casts on what it stands on. Its two
/// halves lie in the glass's own stack, which draws the one behind the pane before it and the one in front after it.
/// </summary>
public sealed class GlassStand
{
    /// <summary>In the units in which the longer side of the fitted glass is 1.</summary>
    public const float Height = 0.065f;

    /// <summary>How deep the pane sits in its slot.</summary>
    public const float Inserted = 0.03f;

    private const float Depth = 0.15f;
    private const float LongestShare = 0.62f;
    private const float Longest = 0.56f;
    private const float Play = 0.004f;

    private readonly SceneObject holder;
    private readonly SceneObject front;
    private readonly SceneObject back;
    private readonly SceneObject shadow;

    /// <param name="shadowPicture">Shows <see cref="StudioPictures.FootShadow"/>.</param>
    public GlassStand(SceneObject pose, SceneObject glass, Material shadowPicture)
    {
        holder = glass.AddChild("Stand");
        var steel = Steel();
        front = Half(holder, "Front foot", steel);
        back = Half(holder, "Back foot", steel);

        shadow = pose.AddChild("Stand shadow");
        shadow.Add(new MeshRenderer(Primitives.Quad, shadowPicture));
        shadow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    /// <summary>
    /// Fits the foot to glass of this size, whose stack spans these depths, and gives where the foot's underside lies below the
    /// middle of the glass. Sizes and places are in the pose's units, in which the glass's longer side is <paramref name="unit"/>.
    /// </summary>
    public float Fit(Vector2 glass, float unit, (float Front, float Back) stack)
    {
        var size = holder.Parent!.Transform.LocalScale;
        holder.Transform.LocalScale = new Vector3(1 / MathF.Max(size.X, 1e-4f), 1 / MathF.Max(size.Y, 1e-4f), 1);

        var length = MathF.Min(glass.X / unit * LongestShare, Longest) * unit;
        var (height, middle) = (Height * unit, -glass.Y / 2 + (Inserted - Height / 2) * unit);
        var slot = stack.Back - stack.Front + Play * unit;
        var half = (Depth * unit - slot) / 2;
        var centre = (stack.Front + stack.Back) / 2;
        Place(front, new Vector3(0, middle, centre - (slot + half) / 2), new Vector3(length, height, half));
        Place(back, new Vector3(0, middle, centre + (slot + half) / 2), new Vector3(length, height, half));

        var underside = middle - height / 2;
        shadow.Transform.LocalPosition = new Vector3(0, underside + 0.001f * unit, centre);
        shadow.Transform.LocalScale = new Vector3(length / StudioPictures.FootShare.X, Depth * unit / StudioPictures.FootShare.Y, 1);
        return underside;
    }

    private static void Place(SceneObject half, Vector3 place, Vector3 size)
    {
        half.Transform.LocalPosition = place;
        half.Transform.LocalScale = new Vector3(size.X, size.Y, 1);
        foreach (var part in half.Children)
        {
            part.Transform.LocalScale = part.Name == "Sides" ? new Vector3(1, 1, size.Z / Pane.BandDepth) : Vector3.One;
            part.Transform.LocalPosition = new Vector3(0, 0, part.Name switch { "Face" => -size.Z / 2, "Rear" => size.Z / 2, _ => 0 });
        }
    }

    /// <summary>A box: four sides round it, and a face at either end.</summary>
    private static SceneObject Half(SceneObject parent, string name, Material finish)
    {
        var half = parent.AddChild(name);
        half.AddPanePart("Sides", PaneShape.Band, GlassShaders.Coat).Material = finish;
        half.AddPanePart("Face", PaneShape.FrontSheet, GlassShaders.Coat).Material = finish;
        half.AddPanePart("Rear", PaneShape.BackSheet, GlassShaders.Coat).Material = finish;
        return half;
    }

    private static Material Steel()
    {
        var finish = GlassShaders.NewMaterial(GlassShaders.Coat);
        finish.Color = new Color(0.5f, 0.5f, 0.5f);
        finish.SetFloat("_reflective", 0.55f);
        finish.SetColor("_specular", new Color(0.8f, 0.8f, 0.82f));
        finish.SetFloat("_Glossiness", 0.6f);
        finish.EnableKeyword(GlassShaders.ExposedKeyword);
        return finish;
    }
}
