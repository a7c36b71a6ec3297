/*
 * Lays out the parts of a pane and of an interlayer, then adds to each root the renderer that
 * drives them. Sheets that only some layers need start hidden, and the renderer shows them when a
 * layer calls for them. Part names are a contract, since GlassLayerRenderer picks materials and
 * roles by the words in them. Depths matter as well: the front lies at negative Z, and gaps of
 * Pane.Skin give GlassStack an order for parts that almost touch.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>The two object trees that stacks are built from.</summary>
public static class LayerTemplates
{
    private const float Front = -Pane.HalfThickness;
    private const float Back = Pane.HalfThickness;

    public static Template Glass { get; } = new("Glass layer", BuildGlass);

    public static Template Interlayer { get; } = new("Interlayer", BuildInterlayer);

    private static void BuildGlass(SceneObject root)
    {
        // The first matching row of the renderer's Suffixes wins: this name holds "Front" and so
        // loads Front_Frame, and the whole name also triggers the check for a relief.
        var faceFront = root.AddPanePart("B-Front_Frame", PaneShape.FrontFace, GlassShaders.Glass, Front);
        var faceBack = root.AddPanePart("Back_Frame", PaneShape.BackFace, GlassShaders.Glass, Back);
        var leanFront = root.AddPanePart("FrontLean", PaneShape.FrontBevel, GlassShaders.GlassEdge);
        var leanBack = root.AddPanePart("BackLean", PaneShape.BackBevel, GlassShaders.GlassEdge);
        var band = root.AddPanePart("Mid_Frame", PaneShape.Band, GlassShaders.GlassEdge);

        // The inside of the front face, which bends the view from behind.
        var relief = Hidden(faceFront.SceneObject.AddPanePart("relief_plus", PaneShape.BackFace, GlassShaders.Glass));

        // CoatSuffix looks for "1_F" or "1_B" in these names, and for "2_F" or "2_B" on the front
        // face. Both sheets of a pair share one depth; in a flat stack GlassStack leaves out the
        // one that is turned away.
        var frontCoatB = Hidden(root.AddPanePart("S1_FCoat", PaneShape.FrontSheet, GlassShaders.Coat, Back + Pane.Skin));
        var backCoatB = Hidden(root.AddPanePart("S1_BCoat", PaneShape.BackSheet, GlassShaders.Coat, Back + Pane.Skin));
        var frontCoatF = Hidden(OnFace(faceFront, "S2_FCoat", PaneShape.FrontFace, GlassShaders.Coat, skins: 2));
        var backCoatF = Hidden(OnFace(faceFront, "S2_BCoat", PaneShape.BackFace, GlassShaders.Coat, skins: 2));

        // One skin out puts the frost between the face and the coat at two skins, so from the
        // front it is drawn before the coat.
        var frontEffect = Hidden(OnFace(faceFront, "FEffect", PaneShape.FrontFace, GlassShaders.Frost, skins: 1));
        var backEffect = Hidden(OnFace(faceFront, "BEffect", PaneShape.BackFace, GlassShaders.Frost, skins: 1));

        // Laid in under the front face, whose gloss and tint lie over it.
        var norvel = Hidden(root.AddPanePart("Norvel", PaneShape.FrontSheet, GlassShaders.Sheet, Front + 3 * Pane.Skin));
        // As a child it appears with Norvel, the only one of the two that the renderer switches
        // on.
        var norvelBack = norvel.SceneObject.AddPanePart("Norvel from behind", PaneShape.BackSheet, GlassShaders.Sheet);

        // Only the list in parts takes the pane's own values and thickness; coats, frost and
        // sheets have lists of their own because they load by other suffixes.
        root.Add(new GlassLayerRenderer
        {
            faceFront = faceFront.SceneObject,
            faceBack = faceBack.SceneObject,
            leanFront = leanFront.SceneObject,
            leanBack = leanBack.SceneObject,
            midFrame = band.SceneObject,
            frontCoat_B = frontCoatB.SceneObject,
            backCoat_B = backCoatB.SceneObject,
            frontCoat_F = frontCoatF.SceneObject,
            backCoat_F = backCoatF.SceneObject,
            frontEffect = frontEffect.SceneObject,
            backEffect = backEffect.SceneObject,
            Norvel = norvel.SceneObject,
            parts = [faceFront, faceBack, leanFront, leanBack, band],
            coatParts = [frontCoatB, backCoatB, frontCoatF, backCoatF],
            effectParts = [frontEffect, EtchedRim(frontEffect), backEffect, EtchedRim(backEffect)],
            norvelParts = [norvel, norvelBack],
            tessalineParts = [relief],
            midFramePos = Vector3.Zero,
            midFramePosExpandOffset = Vector3.UnitZ * Pane.BevelDepth / 2,
            midFrameScale = BandScale(hiddenBevels: 0),
            midFrameScaleExpanded = BandScale(hiddenBevels: 1),
            midFrameScaleMax = BandScale(hiddenBevels: 2),
        });
    }

    private static void BuildInterlayer(SceneObject root)
    {
        var sheet = root.AddChild("Sheet", active: false);
        var usual = sheet.AddChild("One ply");

        // A second ply keeps the pale Vindel colours from being lost among the other layers.
        var vindel = sheet.AddChild("Two plies", active: false);

        // The renderer reads sp_part by position, the usual look first. The parts of both looks
        // are listed, so that each is loaded and bent even while hidden.
        root.Add(new InterlayerRenderer
        {
            interlayer = sheet,
            sp_part = [usual, vindel],
            parts = [.. Ply(usual, 0), .. Ply(vindel, Pane.Skin / 2), .. Ply(vindel, -Pane.Skin / 2)],
            std_mat = GlassShaders.NewMaterial(GlassShaders.Sheet),
        });
    }

    private static PanePart[] Ply(SceneObject look, float z) =>
    [
        look.AddPanePart("Front", PaneShape.FrontSheet, GlassShaders.Film, z),
        look.AddPanePart("Back", PaneShape.BackSheet, GlassShaders.Film, z),
    ];

    /// <summary>A part that lies on the face and grows with it.</summary>
    private static PanePart OnFace(PanePart face, string name, PaneShape shape, string shader, int skins) =>
        face.SceneObject.AddPanePart(name, shape, shader, -skins * Pane.Skin);

    /// <summary>The light that an etched face scatters into its bevel.</summary>
    private static PanePart EtchedRim(PanePart frost)
    {
        // Undoes the depth of the front face, so the rim lies by the bevel: -HalfThickness - Skin
        // + HalfThickness leaves it one skin in front.
        var rim = frost.SceneObject.AddPanePart("Sub", PaneShape.FrontBevel, GlassShaders.Coat, Pane.HalfThickness);
        // Holds until a material is loaded, and stays if there is none.
        rim.Material.Color = Color.White with { A = 0.25f };
        return rim;
    }

    /// <summary>
    /// Each hidden bevel lengthens the band by one BevelDepth. With a half thickness of 3 and a
    /// bevel of 0.5 the band is 5 long, so one hidden bevel gives 1.1 and two give 1.2. At 1.1 it
    /// grows by 0.25 at both ends, and the offset of half a bevel moves all of that to the
    /// obstructed side. HalfThickness must exceed BevelDepth.
    /// </summary>
    private static Vector3 BandScale(int hiddenBevels) =>
        new(1, 1, 1 + hiddenBevels * Pane.BevelDepth / (2 * (Pane.HalfThickness - Pane.BevelDepth)));

    private static PanePart Hidden(PanePart part)
    {
        part.SceneObject.SetActive(false);
        return part;
    }
}
