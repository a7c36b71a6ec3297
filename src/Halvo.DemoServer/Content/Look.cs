namespace Halvo.DemoServer.Content;

/// <summary>What a layer looks like, in a glass maker's words. Its materials are made from this.</summary>
public sealed record Look
{
    /// <summary>As sRGB "#RRGGBB". Of a pane only the hue counts: <see cref="Transmits"/> says how dark it is.</summary>
    public string Color { get; init; } = "#FFFFFF";

    /// <summary>The share of light that passes a pane, seen straight on.</summary>
    public float Transmits { get; init; } = 0.88f;

    /// <summary>The share of light that a pane mirrors, seen straight on.</summary>
    public float Reflects { get; init; } = 0.08f;

    /// <summary>How much the layer hides of what lies behind it; none leaves it to the technique.</summary>
    public float? Opacity { get; init; }

    /// <summary>From paint or cloth (0) to polished metal (1).</summary>
    public float Metal { get; init; }

    /// <summary>From clear (0) to fully etched (1).</summary>
    public float Frost { get; init; }

    /// <summary>The name of the pattern that is printed, etched or woven.</summary>
    public string? Print { get; init; }

    /// <summary>The name of the pattern that is pressed into the surface.</summary>
    public string? Relief { get; init; }

    /// <summary>How deep the relief is pressed, as a factor.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>How often the pattern repeats across the smallest sample.</summary>
    public float Tiles { get; init; } = 1;
}
