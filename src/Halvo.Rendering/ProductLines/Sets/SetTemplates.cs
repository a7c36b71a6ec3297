/*
 * Builds the scene objects of each product line and hands them to the line's controller. A
 * template's callback gets a root, makes the glass body, adds thin sheets at fixed depths and
 * passes the parts to the controller, which shows, tints and textures them later. Depth runs along
 * z: the front face is at -Pane.HalfThickness, 0 is the middle, and larger values lie further
 * back. Coats behind the glass are whole steps of Pane.Skin apart, because surfaces at one depth
 * flicker through each other. The private helpers return the renderer, so that making and painting
 * a part can be chained.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using static Halvo.Rendering.Layers.GlassShaders;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>The object trees of the seven lines. All but the glass starts hidden, for a table line to show.</summary>
public static class SetTemplates
{
    /// <summary>
    /// The depth of the front face. Adding a skin goes into the glass, and taking one off goes
    /// towards the viewer.
    /// </summary>
    private const float Front = -Pane.HalfThickness;

    private static readonly Color Ivory = new(0.97f, 0.96f, 0.93f);
    private static readonly Color Backing = new(0.44f, 0.48f, 0.49f);
    private static readonly Color Midnight = new(0.07f, 0.1f, 0.2f);
    private static readonly Color Silver = new(0.96f, 0.97f, 0.97f);
    private static readonly Color Gold = new(1, 0.84f, 0.48f);

    /// <summary>
    /// No glass body is made here, since the controller adds a whole model when it renders.
    /// </summary>
    public static Template Annealed { get; } = new("Annealed", root => root.Add(new AnnealSetController()));

    public static Template Coated { get; } = new("Coated", root =>
    {
        var main = root.AddChild("Pane");
        var body = new GlassBody(main);
        // Kept in a variable because it serves twice: the coat flag switches its scene object, and
        // fabricCoat tints its material. At three skins it lies behind Reflective at one and
        // specialCoat at two.
        var coat = main.BackCoat(Backing, Behind(3));
        var specialCoat = main.Hidden("specialCoat", PaneShape.FrontSheet, Sheet, Behind(2)).Polished(Silver);
        // From front to back come interlayer_1sp, interlayer_1, interlayer_2, interlayer_3 and the
        // fabric, at depths from -0.004 to 0.018. Since specialCoatB is a child of specialCoat, it
        // needs no hiding of its own.
        root.Add(new CoatedSetController
        {
            mainObject = main,
            body = body,
            interlayer_1sp = main.Hidden("interlayer_1sp", PaneShape.Sheet, Sheet, -0.004f),
            interlayer_1 = main.Hidden("interlayer_1", PaneShape.Sheet, Sheet, 0),
            interlayer_2 = main.Hidden("interlayer_2", PaneShape.Sheet, Sheet, 0.004f),
            interlayer_3 = main.Hidden("interlayer_3", PaneShape.Sheet, Sheet, 0.012f),
            interlayer_fabric = main.Hidden("interlayer_fabric", PaneShape.Sheet, Sheet, 0.018f),
            Reflective = main.Hidden("Reflective", PaneShape.FrontSheet, Sheet, Behind(1)).Polished(Silver),
            specialCoat = specialCoat,
            specialCoatB = specialCoat.SceneObject.AddPanePart("specialCoatB", PaneShape.BackSheet, Coat, 2 * Pane.Skin),
            coat = coat.SceneObject,
            fabricCoat = [coat],
            ovelleFrame = main.Frame("ovelleFrame"),
            specificRenderPart = AllParts(main),
        });
    });

    public static Template Molvaro { get; } = new("Molvaro", root =>
    {
        var main = root.AddChild("Pane");
        // The overlay frontGlassPlus lies one skin before the front face, so that the two do not
        // share a depth. Gold is the colour s2interlayer keeps, as the controller does not apply
        // its interlayerColor column.
        root.Add(new MolSetController
        {
            mainObject = main,
            body = new GlassBody(main),
            frontGlassPlus = main.Hidden("frontGlassPlus", PaneShape.FrontFace, Glass, Front - Pane.Skin),
            s2frontCoat = main.Hidden("s2frontCoat", PaneShape.FrontSheet, Coat, Front + Pane.Skin),
            s2backCoat = main.Hidden("s2backCoat", PaneShape.BackSheet, Coat, Front + Pane.Skin),
            s2interlayer = main.Hidden("s2interlayer", PaneShape.Sheet, Sheet, -0.016f).Painted(Gold),
            s1frontCoat = main.Hidden("s1frontCoat", PaneShape.FrontSheet, Coat, -0.012f),
            s1blurCoat = main.Hidden("s1blurCoat", PaneShape.Sheet, Blur, 0),

            // Seen from the front through the blur, it is the front coat's soft shadow.
            s1backCoat = main.Hidden("s1backCoat", PaneShape.Sheet, Coat, Behind(1)),
            specificRenderPart = AllParts(main),
        });
    });

    public static Template Tessaline { get; } = new("Tessaline", root =>
    {
        var main = root.AddChild("Pane");
        // The four blur parts are made active under this inactive parent, so that the blur flag
        // shows them all by switching one object.
        var blur = main.AddChild("effectBlur", active: false);
        // The colour films at 0.004 and 0.012 enclose the two blur sheets at 0.008, one film
        // towards each side. Behind the glass, specialCoat comes first, then ovelle, Reflective
        // and the coat, one skin apart.
        root.Add(new TessalineSetController
        {
            mainObject = main,
            body = new GlassBody(main),
            optframe = main.Frame("optframe"),
            frontGlass_opt = main.Hidden("frontGlass_opt", PaneShape.BackFace, Glass, Front),
            interlayer = main.Hidden("interlayer", PaneShape.Sheet, Film, 0),
            effectBlur = blur,
            colorMatF = blur.AddPanePart("colorMatF", PaneShape.FrontSheet, Film, 0.004f),
            effectMatF = blur.AddPanePart("effectMatF", PaneShape.FrontSheet, Blur, 0.008f),
            effectMatB = blur.AddPanePart("effectMatB", PaneShape.BackSheet, Blur, 0.008f),
            colorMatB = blur.AddPanePart("colorMatB", PaneShape.BackSheet, Film, 0.012f),
            specialCoat = main.Hidden("specialCoat", PaneShape.FrontSheet, Sheet, Behind(1)),
            ovelle = main.Hidden("ovelle", PaneShape.FrontSheet, Sheet, Behind(2)).Polished(Silver with { A = 0.9f }, 0.78f),
            Reflective = main.Hidden("Reflective", PaneShape.FrontSheet, Sheet, Behind(3)).Polished(Silver),
            coatObject = main.BackCoat(Backing, Behind(4)).SceneObject,
            specificRenderPart = AllParts(main),
        });
    });

    public static Template Norvelle { get; } = new("Norvelle", root =>
    {
        var main = root.AddChild("Pane");
        // The bevel and the band wear this material when the coat is shown, so it has the same
        // ivory as the coat; a change to one colour needs the other.
        var coatMat = NewMaterial(Coat);
        coatMat.Color = Ivory;
        root.Add(new NorvelleController
        {
            mainObject = main,
            body = new GlassBody(main),
            fritLayer = main.Hidden("fritLayer", PaneShape.Sheet, Coat, 0),
            coatObject = main.Hidden("coat", PaneShape.FrontSheet, Coat, Behind(1)).Painted(Ivory).SceneObject,
            cropSet = main.Hidden("cropSet", PaneShape.BackSheet, Coat, Behind(1)).Sealed().SceneObject,
            glassMat = NewMaterial(GlassEdge),
            coatMat = coatMat,
            specificRenderPart = AllParts(main),
        });
    });

    public static Template Veltrum { get; } = new("Veltrum", root =>
    {
        // The picture lies right under the relief, which therefore hardly shifts it.
        var body = new GlassBody(root);
        body.frontGlass.Material.SetFloat("_RefractionAmount", 0.06f);
        // The parts hang on the root itself, with no Pane object between. Unlike the parts made by
        // Hidden or BackCoat, colorFilm comes from AddPanePart directly and is active from the
        // start.
        root.Add(new VeltrumSetController
        {
            recordCode = "w001",
            body = body,
            optObject = root.Hidden("optObject", PaneShape.Sheet, Coat, -0.018f),
            colorFilm = root.AddPanePart("colorFilm", PaneShape.Sheet, Film, 0),
            blur = root.Hidden("blur", PaneShape.Sheet, Frost, Behind(1)),
            coatObject = root.BackCoat(Ivory, Behind(2)).SceneObject,
            specificRenderPart = AllParts(root),
        });
    });

    public static Template Corvane { get; } = new("Corvane", root => root.Add(new CorvaneSetController
    {
        body = new GlassBody(root),
        CorvanLayer = root.Hidden("CorvanLayer", PaneShape.Sheet, Sheet, 0),
        coatObject = root.BackCoat(Midnight, Behind(1)).SceneObject,
        specificRenderPart = AllParts(root),
    }));

    /// <summary>The depth of a coat on the back; the first lies on the glass.</summary>
    private static float Behind(int coats) => Pane.HalfThickness + coats * Pane.Skin;

    /// <summary>
    /// Inactive parts have to be asked for, since most parts start hidden. Initialisers run in the
    /// order they are written, so this call must stay last in each controller: a part made after it
    /// would be missing from the array.
    /// </summary>
    private static MeshRenderer[] AllParts(SceneObject parent) =>
        [.. parent.GetAllInChildren<MeshRenderer>(includeInactive: true)];

    /// <summary>
    /// Switches off the scene object and not just the renderer, so that children are hidden along
    /// with it and a flag column can show the whole part.
    /// </summary>
    private static MeshRenderer Hidden(this SceneObject parent, string name, PaneShape shape, string shader, float z)
    {
        var part = parent.AddPanePart(name, shape, shader, z);
        part.SceneObject.SetActive(false);
        return part;
    }

    /// <summary>Paint that shows its colour through the glass, and is sealed behind.</summary>
    private static MeshRenderer BackCoat(this SceneObject parent, Color color, float z)
    {
        // Only the front sheet takes the colour. The sealing keeps its own when the coat is tinted
        // later, and as a child it is shown and hidden with the coat.
        var coat = parent.Hidden("coat", PaneShape.FrontSheet, Coat, z).Painted(color);
        coat.SceneObject.AddPanePart("Sealing", PaneShape.BackSheet, Coat).Sealed();
        return coat;
    }

    private static MeshRenderer Sealed(this MeshRenderer part)
    {
        // Sealed also replaces any colour given before with Backing, so a chain that wants another
        // colour must paint after this call.
        part.Material.EnableKeyword(ExposedKeyword);
        return part.Painted(Backing);
    }

    /// <summary>
    /// The lower glossiness of 0.65 makes a frame duller than the mirrors, which take the default
    /// of 1.
    /// </summary>
    private static MeshRenderer Frame(this SceneObject parent, string name) =>
        parent.Hidden(name, PaneShape.Frame, Sheet, Front).Polished(Silver, 0.65f);

    private static MeshRenderer Painted(this MeshRenderer part, Color color)
    {
        part.Material.Color = color;
        return part;
    }

    private static MeshRenderer Polished(this MeshRenderer part, Color metal, float glossiness = 1)
    {
        // With metal at 1 the reflection takes the colour of the metal, and the glossiness decides
        // how sharp it is. A table column can still change both later.
        part.Material.SetFloat("_Metallic", 1);
        part.Material.SetFloat("_Glossiness", glossiness);
        return part.Painted(metal);
    }
}
