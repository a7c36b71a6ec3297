using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Studio;

/// <summary>
/// Shows a stage with a part of each of the stack's usual shader variants to a small picture once, and goes. A software driver
/// builds a variant only when it is first drawn, and that would otherwise hold up the first product's picture.
/// </summary>
internal sealed class ShaderWarmUp : Component
{
    /// <summary>A render layer that no page uses.</summary>
    private const int Layer = 29;

    private const int PictureSize = 48;

    /// <summary>What the usual products ask for: a shader, its keywords, and whether it has a map or a picture.</summary>
    private static readonly IReadOnlyList<(string Shader, string[] Keywords, bool HasBumpMap, bool HasMainTex)> Variants =
    [
        (GlassShaders.Glass, [], false, false),
        (GlassShaders.Glass, [GlassShaders.NoReflectionsKeyword], false, false),
        (GlassShaders.Glass, [], true, false),
        (GlassShaders.Glass, [], true, true),
        (GlassShaders.GlassEdge, [], false, false),
        (GlassShaders.Coat, [], false, false),
        (GlassShaders.Coat, [GlassShaders.ExposedKeyword], false, false),
        (GlassShaders.Film, [], false, false),
        (GlassShaders.Film, [GlassShaders.ExposedKeyword], false, false),
        (GlassShaders.Film, [], false, true),
        (GlassShaders.Frost, [], false, false),
        (GlassShaders.Sheet, [], false, false),
        (GlassShaders.Sheet, [GlassShaders.ExposedKeyword], false, false),
        (GlassShaders.Sheet, [], true, false),
    ];

    private readonly Func<bool> isShowroomPainted;

    private ShaderWarmUp(Func<bool> isShowroomPainted) => this.isShowroomPainted = isShowroomPainted;

    /// <summary>Begins once the showroom is painted, so that nothing waits for that on the main thread.</summary>
    public static void Start(Func<bool> isShowroomPainted)
    {
        var holder = new SceneObject("Shader warm-up") { Layer = Layer };
        holder.KeepAcrossScenes();
        holder.Add(new ShaderWarmUp(isShowroomPainted));
    }

    protected override void OnStart() => StartTask(WarmUp());

    private IEnumerable<Wait> WarmUp()
    {
        yield return Wait.Until(isShowroomPainted);

        var stage = ProductStage.Create(SceneObject, Layer);
        var (relief, picture) = (new Texture2D(2, 2), new Texture2D(2, 2));
        foreach (var (index, (shader, keywords, hasBumpMap, hasMainTex)) in Variants.Index())
        {
            var part = stage.Renderer.glassProductParent.AddPanePart(shader, PaneShape.FrontSheet, shader, -0.001f * index);
            foreach (var keyword in keywords)
                part.Material.EnableKeyword(keyword);
            if (hasBumpMap)
                part.Material.SetTexture("_BumpMap", relief);
            if (hasMainTex)
                part.Material.MainTexture = picture;
        }

        stage.Camera.Capture(PictureSize, PictureSize);
        SceneObject.Destroy();
    }
}
