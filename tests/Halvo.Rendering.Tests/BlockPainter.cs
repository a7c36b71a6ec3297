using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Tests;

/// <summary>Paints every text as a white block: the fonts live in a project that these tests do not know.</summary>
internal sealed class BlockPainter : ITextPainter
{
    public string? Text { get; private set; }

    public Texture2D Paint(string text, float fontSize, float maxWidth)
    {
        Text = text;
        var block = new Texture2D(40, 8);
        block.Pixels.AsSpan().Fill(byte.MaxValue);
        return block;
    }
}
