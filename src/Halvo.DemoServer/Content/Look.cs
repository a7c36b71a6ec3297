namespace Halvo.DemoServer.Content;

/// <summary>What a layer looks like, in a glass maker's words. Its materials are made from this.</summary>
public sealed record Look
{
    /// <summary>As sRGB "#RRGGBB". Of a pane or a film, it is the colour of the light that comes through.</summary>
    public string Color { get; init; } = "#FFFFFF";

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

    /// <summary>The print has no order, so it may be shuffled to hide its repeats.</summary>
    public bool Irregular { get; init; }
}
