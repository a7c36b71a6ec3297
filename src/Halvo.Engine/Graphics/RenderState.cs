using Halvo.Engine.Graphics.Backend;

namespace Halvo.Engine.Graphics;

internal enum BlendMode
{
    Off,

    /// <summary>colour × alpha + behind × (1 − alpha).</summary>
    Alpha,

    /// <summary>colour + behind × (1 − alpha).</summary>
    Premultiplied,

    Add,
    Multiply,

    /// <summary>colour + behind × the shader's second output, channel by channel.</summary>
    Dual,
}

internal enum DepthMode
{
    Write,
    Test,
    Off,
}

internal enum CullMode
{
    Back,
    Front,
    Off,
}

/// <summary>What a shader asks of the pipeline besides running its code.</summary>
internal sealed record RenderState
{
    public int Queue { get; init; } = RenderQueues.Geometry;

    public BlendMode Blend { get; init; }

    public DepthMode Depth { get; init; }

    public CullMode Cull { get; init; }

    /// <summary>
    /// How far beyond its own outline the shader reads the screen, as a share of the height; none if it does not.
    /// </summary>
    public float? ScreenCopy { get; init; }

    /// <summary>The property that says how far the copy is blurred: at the top of its range, by the copy's reach.</summary>
    public string? ScreenBlur { get; init; }

    /// <summary>Whether the shader reads the picture that lies beyond all glass, as uBeyond and uBeyondBlurred.</summary>
    public bool ReadsBeyond { get; init; }
}

/// <summary>A shader with one set of keywords. The code lacks only the version line and the name of the stage.</summary>
internal sealed class ShaderVariant(string name, string code, RenderState state)
{
    public string Name => name;

    public string Code => code;

    public RenderState State => state;

    /// <summary>None until it is first drawn.</summary>
    public GlProgram? Program { get; set; }
}
