using System.Drawing;
using System.Numerics;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>Draws single meshes of a shot: sets the state, the uniforms and the textures that their materials call for.</summary>
internal sealed class Painter(Shot shot, GpuCache cache)
{
    private Shot shot = shot;

    // The coarsest levels of a cube are too few texels to look like a blur.
    private const int UnusedCubeLevels = 2;

    private readonly GL gl = GlContext.Shared.Gl;
    private GlProgram program = null!;
    private int nextUnit;

    /// <summary>Draws from here on as this shot sees them.</summary>
    public void SeeAs(Shot other) => shot = other;

    /// <summary>Set by command buffers; they hold for the rest of the frame.</summary>
    public Dictionary<string, Vector4> Vectors { get; } = [];

    public Dictionary<string, GlSurface> Textures { get; } = [];

    /// <summary>The picture that lies beyond all glass, sharp and widely blurred, once the frame has kept it.</summary>
    public (GlSurface Sharp, GlSurface Blurred)? Beyond { get; set; }

    /// <param name="mesh">Drawn in place of the item's own, with its placement and its material.</param>
    public void Draw(ShotItem item, GlSurface target, GlSurface? screen, Mesh? mesh = null)
    {
        var model = item.Renderer.Transform.LocalToWorld;
        Matrix4x4.Invert(model, out var inverse);
        Begin(item.Material, target, item.Probe);
        program.Set("uModel", model);
        program.Set("uGroup", item.Group?.Transform.LocalToWorld ?? model);
        program.Set("uNormalMatrix", Matrix4x4.Transpose(inverse));
        if (screen is not null && ClaimUnit("uScreen"))
            screen.BindAsTexture();
        if (Beyond is { } beyond && ClaimUnit("uBeyond"))
            beyond.Sharp.BindAsTexture();
        if (Beyond is { } widely && ClaimUnit("uBeyondBlurred"))
            widely.Blurred.BindAsTexture();

        gl.FrontFace(model.GetDeterminant() < 0 != shot.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        cache.Mesh(mesh ?? item.Renderer.Mesh).Draw();
    }

    /// <summary>Runs a shader over a whole surface, with <paramref name="source"/> in the sampler of that name.</summary>
    public void Fill(Material material, GlSurface target, GlSurface? source = null, string sampler = Material.MainTextureName) =>
        Fill(material, target, source is null ? [] : [(sampler, source.BindAsTexture)]);

    /// <summary>Runs a shader over a whole surface, with textures and matrices that no material holds.</summary>
    /// <param name="textures">Each binds its texture to the active unit.</param>
    /// <param name="withCompanion">The shader's second output goes to the target's companion.</param>
    public void Fill(
        Material material, GlSurface target, IEnumerable<(string Sampler, Action Bind)> textures,
        IEnumerable<(string Uniform, Matrix4x4 Value)>? matrices = null, bool withCompanion = false)
    {
        Begin(material, target, probe: null, withCompanion);
        foreach (var (sampler, bind) in textures)
        {
            if (ClaimUnit(sampler))
                bind();
        }

        foreach (var (uniform, value) in matrices ?? [])
            program.Set(uniform, value);
        cache.Mesh(Primitives.Quad).Draw();
    }

    /// <summary>Keeps some drawing to a part of its target.</summary>
    public void Within(Rectangle part, Action draw)
    {
        if (part.IsEmpty)
            return;

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
        try
        {
            draw();
        }
        finally
        {
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    /// <summary>Leaves all samples but those of the mask as they are, or with none, draws to all.</summary>
    public void Mask(uint? samples)
    {
        Switch(EnableCap.SampleMask, samples is not null);
        if (samples is { } mask)
            gl.SampleMask(0, mask);
    }

    public void Clear(GlSurface target)
    {
        var light = shot.Background.ToLinear();
        target.BindAsTarget();
        gl.DepthMask(true);
        gl.ClearColor(light.X, light.Y, light.Z, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Sets the alpha of every pixel to 1 and leaves the light alone.</summary>
    public void ClearAlpha(GlSurface target)
    {
        target.BindAsTarget();
        gl.ColorMask(false, false, false, true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.ColorMask(true, true, true, true);
    }

    private void Begin(Material material, GlSurface target, ReflectionProbe? probe, bool withCompanion = false)
    {
        program = material.Variant.Program ??= GlContext.Shared.ProgramFor(material.Variant);
        program.Use();
        nextUnit = 0;
        target.BindAsTarget(withCompanion);
        Apply(material.Variant.State);

        var size = new Vector2(target.Shape.Width, target.Shape.Height);
        program.Set("uTargetSize", new Vector4(size, 1 / size.X, 1 / size.Y));
        program.Set("uOffset", new Vector4(shot.Offset, 0, 0));
        program.Set("uView", shot.View);
        program.Set("uViewProjection", shot.ViewProjection);
        program.Set("uEye", shot.Eye);
        program.Set("uClipPlane", shot.ClipPlane?.AsVector4() ?? Vector4.UnitW);
        Switch(EnableCap.ClipDistance0, shot.ClipPlane is not null && program.Uses("uClipPlane"));
        SetLighting(probe);
        foreach (var property in material.Shader.Properties.Values)
            SetProperty(material, property);
    }

    private void Apply(RenderState state)
    {
        Switch(EnableCap.DepthTest, state.Depth != DepthMode.Off);
        gl.DepthMask(state.Depth == DepthMode.Write);
        Switch(EnableCap.CullFace, state.Cull != CullMode.Off);
        gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.Blend, state.Blend != BlendMode.Off);
        var (drawn, behind) = state.Blend switch
        {
            BlendMode.Alpha => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha),
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Add => (GLEnum.One, GLEnum.One),
            BlendMode.Multiply => (GLEnum.Zero, GLEnum.SrcColor),
            BlendMode.Dual => (GLEnum.One, GLEnum.Src1Color),
            _ => (GLEnum.One, GLEnum.Zero),
        };
        gl.BlendFunc(drawn, behind);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    private void SetLighting(ReflectionProbe? probe)
    {
        var around = shot.Surroundings;
        program.Set("uLightCount", shot.LightPlacements.Length);
        program.Set("uLightPlacement", shot.LightPlacements);
        program.Set("uLightRadiance", shot.LightRadiances);
        program.Set("uAmbientSky", around.AmbientSky.ToLinear());
        program.Set("uAmbientGround", around.AmbientGround.ToLinear());
        if (!ClaimUnit("uEnvironment"))
            return;

        var cube = probe?.Picture ?? around.Reflection ?? around.AmbientCube;
        cache.Texture(cube).Bind();
        var box = probe is null ? around.ReflectionBox : probe.BoxProjection ? probe.Box : null;
        var coarsest = Math.Max(0, int.Log2(cube.Width) - UnusedCubeLevels);
        program.Set("uProbe", new Vector4(probe?.Origin ?? box?.Center ?? Vector3.Zero, coarsest));
        program.Set("uProbeMin", new Vector4(box?.Min ?? Vector3.Zero, box is null ? 0 : 1));
        program.Set("uProbeMax", new Vector4(box?.Max ?? Vector3.Zero, 0));
    }

    private void SetProperty(Material material, ShaderProperty property)
    {
        var name = property.Name;
        if (property.IsTexture)
        {
            program.Set(property.TilingName, material.GetTiling(name));
            if (ClaimUnit(name))
                BindTexture(material.GetTexture(name), property);
            return;
        }

        var value = material.FindVector(name) ??
                    Vectors.GetValueOrDefault(name, PropertySet.Global.FindVector(name) ?? property.Default);
        if (property.Kind == PropertyKind.Float)
            program.Set(name, Math.Clamp(value.X, property.Min, property.Max));
        else
            program.Set(name, property.Kind == PropertyKind.Color ? Color.From(value).ToLinear() : value);
    }

    private void BindTexture(Texture? own, ShaderProperty property)
    {
        if (own is null && Textures.TryGetValue(property.Name, out var ofFrame))
        {
            ofFrame.BindAsTexture();
            return;
        }

        var texture = own ?? PropertySet.Global.GetTexture(property.Name) ?? cache.Solid(property.Default);
        cache.Texture(texture, property.Kind == PropertyKind.Picture).Bind();
    }

    /// <summary>Gives the sampler a texture unit and makes that the active one, if the program has a use for it.</summary>
    private bool ClaimUnit(string sampler)
    {
        if (!program.Uses(sampler))
            return false;

        gl.ActiveTexture(TextureUnit.Texture0 + nextUnit);
        program.Set(sampler, nextUnit++);
        return true;
    }
}
